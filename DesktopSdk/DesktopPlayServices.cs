using Orvanta;

namespace DesktopSdk;

/// <summary>
/// Sign-in and the cloud save. Sign-in always succeeds; a saved game is a file of the cloud
/// account's folder (see <see cref="CloudAccount"/>), replaced whole by each save so that a crash
/// never leaves half of one. A save is answered once its bytes are handed to the file's writer, so
/// the answer comes at the same frame however slow the disk is; a load sees a save still on its way. Until signed in, saves fail and loads find nothing, as on the phone.
/// </summary>
internal sealed class DesktopPlayServices(SdkCore sdk) : INativePlayServices
{
    private bool signedIn;

    public string Folder { get; } = CloudAccount.FolderFor(sdk.DataFolder);

    public void SignIn()
    {
        sdk.Info("signIn");
        sdk.Thread.PostDelayed(SdkSettings.SignInDelay, "sign-in", () =>
        {
            try
            {
                Directory.CreateDirectory(Folder);
                if (CloudAccount.IsInside(Folder, sdk.DataFolder))
                {
                    sdk.Warning($"the cloud account {Folder} is inside the data folder: wiping the data wipes it too");
                }

                signedIn = true;
                sdk.Info("signed in, cloud account " + Folder);
            }
            catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
            {
                signedIn = false;
                sdk.Error($"sign-in: can't open the cloud account {Folder}: {ex.Message}");
            }

            var result = signedIn ? NativeNames.True : NativeNames.False;
            sdk.SendNow(r => r.OnSignInResult(result));
        });
    }

    public void Load(string? filename) => sdk.Thread.Post("load " + filename, () =>
    {
        var text = "";
        if (!signedIn)
        {
            sdk.Warning("load before sign-in: nothing to load");
        }
        else if (PathOf(filename) is { } path)
        {
            try
            {
                if (SafeFile.ReadAllText(path) is { } stored)
                {
                    text = stored;
                    sdk.Info($"loaded {filename} ({text.Length} characters)");
                }
                else
                {
                    sdk.Info($"load {filename}: no saved game");
                }
            }
            catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
            {
                sdk.Error($"load {filename}: {ex.Message}");
            }
        }
        else
        {
            sdk.Info($"load {filename}: no saved game");
        }

        sdk.SendNow(r => r.OnLoadResult(text));
    });

    public void Save(string? filename, string? data, string? description) => sdk.Thread.Post("save " + filename, () =>
    {
        var saved = false;
        if (!signedIn)
        {
            sdk.Warning("save before sign-in: not saved");
        }
        else if (PathOf(filename) is { } path)
        {
            try
            {
                SafeFile.WriteAllText(path, data ?? "");
                saved = true;
                sdk.Info($"saved {filename} ({description})");
            }
            catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
            {
                sdk.Error($"save {filename}: {ex.Message}");
            }
        }

        var result = saved ? NativeNames.True : NativeNames.False;
        sdk.SendNow(r => r.OnSaveResult(result));
    });

    /// <summary>The saved game's file, or null with an error for a name that would leave the account's folder.</summary>
    private string? PathOf(string? filename)
    {
        if (string.IsNullOrWhiteSpace(filename) || Path.GetFileName(filename) != filename || filename.EndsWith(SafeFile.TempSuffix, StringComparison.Ordinal))
        {
            sdk.Error($"'{filename}' is not a saved game's name");
            return null;
        }

        return Path.Combine(Folder, filename);
    }
}
