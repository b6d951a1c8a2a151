/*
 * Checks which pictures folder is resolved from the environment, the home folder and the text of
 * user-dirs.dirs, all passed in as delegates or strings so that the real system is not consulted.
 */
namespace Engine.Tests.Platform;

public sealed class PicturesFolderTests
{
    /// <summary>
    /// $HOME is expanded and a trailing slash dropped. A relative value, or one that is just the
    /// home folder, falls back to Pictures under home.
    /// </summary>
    [Theory]
    [InlineData(null, null, "/home/ann/Pictures")]
    [InlineData(null, "XDG_DESKTOP_DIR=\"$HOME/Desktop\"\n", "/home/ann/Pictures")]
    [InlineData(null, "# written by xdg-user-dirs-update\nXDG_PICTURES_DIR=\"$HOME/Bilder\"\n", "/home/ann/Bilder")]
    [InlineData(null, "XDG_PICTURES_DIR=\"/media/photos/\"", "/media/photos")]
    [InlineData(null, "XDG_PICTURES_DIR=\"$HOME/\"", "/home/ann/Pictures")]
    [InlineData(null, "XDG_PICTURES_DIR=\"Pictures\"", "/home/ann/Pictures")]
    [InlineData("/etc/ann", "XDG_PICTURES_DIR=\"$HOME/Fotos\"", "/home/ann/Fotos")]
    [InlineData("relative/config", "XDG_PICTURES_DIR=\"$HOME/Fotos\"", "/home/ann/Fotos")]
    public void The_pictures_folder_is_the_one_user_dirs_names_else_the_homes_Pictures(string? configHome, string? userDirs, string expected)
    {
        var expectedConfig = configHome is { } set && Path.IsPathRooted(set) ? set : "/home/ann/.config";
        var read = new List<string>();

        var folder = PicturesFolder.Resolve(
            name => name == "XDG_CONFIG_HOME" ? configHome : null,
            "/home/ann",
            path =>
            {
                read.Add(path);
                return path == expectedConfig + "/user-dirs.dirs" ? userDirs : null;
            });

        Assert.Equal(expected, folder);
        // The fallback result alone would also appear if the wrong file were read, so the single
        // path asked for is checked too.
        Assert.Equal([expectedConfig + "/user-dirs.dirs"], read);
    }

    [Theory]
    [InlineData("")]
    [InlineData("home")]
    public void Without_a_home_folder_there_is_no_pictures_folder(string home) =>
        Assert.Null(PicturesFolder.Resolve(_ => null, home, _ => "XDG_PICTURES_DIR=\"/media/photos\""));
}
