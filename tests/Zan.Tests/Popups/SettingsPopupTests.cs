/*
 * Checks the settings popup through its controls, and the saving and loading of GameSettings.
 * Tests set the stored values, volumes or window first and then open the popup with OpenSettings,
 * which runs two frames before handing it over. Keyboard tests feed a VirtualInput through Type
 * and Tap, which run the frames that let the field see the keys. Static hooks such as
 * DisplayWindow.Current are put back in finally blocks, so a failed assert does not leak into
 * other tests.
 */
using Engine;
using Lumex;
using Zan.Tests.Home;

namespace Zan.Tests.Popups;

/// <summary>The settings popup's switches, its code field and the game's settings record.</summary>
public sealed class SettingsPopupTests : HomeTestBase
{
    private Popup_Settings OpenSettings()
    {
        var popup = GameManager.OpenPopup<Popup_Settings>();
        Assert.NotNull(popup);
        Host.RunFrames(2);
        return popup;
    }

    [Fact]
    public void The_switches_show_the_stored_values_and_switching_them_sets_volumes_and_vibration()
    {
        // Set before opening, because the switches take their positions from the stored values.
        // Music is off and sound is left at its starting value, which shows as on.
        AudioManager.MusicVolume = 0f;
        Vibration.Enabled = true;

        var popup = OpenSettings();

        Assert.False(popup.musicToggle!.IsOn);
        Assert.True(popup.soundToggle!.IsOn);
        Assert.True(popup.vibraToggle!.IsOn);
        popup.musicToggle.IsOn = true;
        popup.soundToggle.IsOn = false;
        popup.vibraToggle.IsOn = false;
        Assert.Equal(1f, AudioManager.MusicVolume);
        Assert.Equal(0f, AudioManager.SoundVolume);
        Assert.False(Vibration.Enabled);
        Assert.False(GameSettings.Vibration);
    }

    [Fact]
    public void The_small_print_shows_the_running_version()
    {
        Application.Version = "4.5.6";

        var popup = OpenSettings();

        Assert.Equal("Version 4.5.6", popup.versionLabel!.text);
    }

    /// <summary>
    /// A null stored code leaves the built-in one in force, and an empty one falls back to it. A
    /// stored code replaces the built-in one, which then no longer works. The match is exact: a
    /// trailing space, a missing digit or an extra digit fails.
    /// </summary>
    [Theory]
    [InlineData(null, "7204518369", true)]
    [InlineData(null, "7204518369 ", false)]
    [InlineData(null, "720451836", false)]
    [InlineData(null, "72045183690", false)]
    [InlineData("1234", "1234", true)]
    [InlineData("1234", "7204518369", false)]
    [InlineData("", "7204518369", true)]
    public void Only_the_whole_access_code_switches_debug_mode_on_and_asks_for_the_console(string? storedCode, string typed, bool opens)
    {
        if (storedCode != null)
        {
            Popup_Settings.AccessCode = storedCode;
        }

        var requests = 0;
        void Count() => requests++;
        // The event is static, so the handler has to come off again in the finally block even when
        // opening the popup throws.
        DebugConsoleLink.OpenRequested += Count;
        try
        {
            // Assigning the text is enough to have the code checked; there is no confirm step and
            // no frame is needed.
            OpenSettings().codeInput!.Text = typed;
        }
        finally
        {
            DebugConsoleLink.OpenRequested -= Count;
        }

        Assert.Equal(opens, GameConfig.DebugMode);
        Assert.Equal(opens ? 1 : 0, requests);
    }

    [Fact]
    public void The_code_field_types_digits_only_after_a_click_and_backspace_deletes()
    {
        var keys = new VirtualInput();
        Input.Source = keys;
        var field = OpenSettings().codeInput!;

        // The field has no focus yet, so this digit is dropped. After the click, 7 is taken, the
        // letter is ignored, 2 is typed and deleted again, and 0 follows, leaving "70".
        Type(keys, "7");
        Assert.Equal("", field.Text);
        field.OnPointerClick(new Engine.UI.PointerEventData());
        Type(keys, "7");
        Type(keys, "a");
        Type(keys, "2");
        Tap(keys, Engine.Key.Backspace);
        Type(keys, "0");

        Assert.Equal("70", field.Text);
    }

    [Theory]
    // Opened multisampled: the choices step at once; 2× is skipped, the window cannot open with it.
    [InlineData(true, "OFF|4×|AUTO|OFF", "0,False|4,False|4,True|0,False")]
    // Opened without: more samples wait for the next start, switching off does not.
    [InlineData(false, "OFF|4× NEXT START|AUTO NEXT START|OFF", "0,False|0,False|0,True|0,False")]
    public void The_antialiasing_button_steps_through_what_the_window_can_draw_and_remembers_the_choice(bool multisampled, string labels, string window)
    {
        // Starts on AUTO, so the first click wraps round to OFF. The fake ignores sample counts it
        // has not got: opened without multisampling it stays at 0 when 4× is chosen, and the label
        // has to tell the player to restart.
        var fake = new FakeDisplayWindow(multisampled) { AutoAntialiasing = true };
        DisplayWindow.Current = fake;
        try
        {
            var popup = OpenSettings();
            Assert.Equal(multisampled ? "AUTO" : "AUTO NEXT START", popup.antialiasingLabel!.text);

            // Entry i of both lists is the state after click i + 1, the window written as samples
            // and automatic flag. Opened multisampled, the second click gives "4×" and "4,False".
            var expectedLabels = labels.Split('|');
            var expectedWindow = window.Split('|');
            for (var i = 0; i < expectedLabels.Length; i++)
            {
                popup.antialiasingButton!.onClick.Invoke();
                Assert.Equal(expectedLabels[i], popup.antialiasingLabel.text);
                Assert.Equal(expectedWindow[i], $"{fake.Samples},{fake.AutoAntialiasing}");
            }

            Assert.Equal(Antialiasing.Off, DisplayWindow.Antialiasing);
        }
        finally
        {
            DisplayWindow.Current = null;
        }
    }

    [Fact]
    public void Digits_typed_within_one_frame_keep_the_order_they_were_typed_in()
    {
        var keys = new VirtualInput();
        Input.Source = keys;
        var field = OpenSettings().codeInput!;
        field.OnPointerClick(new Engine.UI.PointerEventData());

        // The four digits are queued together and handled in a single frame.
        Type(keys, "7204");

        Assert.Equal("7204", field.Text);
    }

    [Fact]
    public void The_settings_record_is_saved_on_quit_and_read_back_at_the_next_start()
    {
        GameSettings.OnInitialize();
        GameSettings.data = new GameSettings.Data { vibration = false, termsAgree = true };
        GameSettings.Save();
        // Replaces the saved values with the defaults, where vibration is on, so the values read
        // below must come from the file.
        GameSettings.data = new GameSettings.Data();

        GameSettings.Load();

        Assert.False(GameSettings.Vibration);
        Assert.True(GameSettings.data.termsAgree);
    }

    [Fact]
    public void A_settings_record_that_does_not_decode_gives_the_defaults_keeps_the_damaged_copy_and_warns()
    {
        var file = Path.Combine(DataPath, PlayerPrefsEx.EncryptName(GameSettings.DataKey) + PlayerPrefsEx.FileExtension);
        // The bytes decrypt properly and are valid JSON, but "sometimes" is not a boolean, so the
        // failure comes at decoding. The file name has to be built as PlayerPrefsEx builds it, or
        // Load would find no record.
        File.WriteAllBytes(file, Core.Encrypt("{\"vibration\": \"sometimes\"}"u8.ToArray()));
        // Differs from the default, so vibration being on after Load shows that the defaults
        // replaced it.
        GameSettings.data = new GameSettings.Data { vibration = false };

        GameSettings.Load();

        Assert.True(GameSettings.Vibration);
        Assert.Contains(Directory.GetFiles(DataPath), f => f.Contains(PlayerPrefsEx.DamagedSuffix, StringComparison.Ordinal));
        Assert.NotEmpty(Log.Texts(LogLevel.Warning).Concat(Log.Texts(LogLevel.Error)));
    }

    private void Type(VirtualInput keys, string text)
    {
        keys.Type(text);
        Host.RunFrame();
    }

    /// <summary>
    /// Press and release fall in separate frames, so the key is seen going down and is up again
    /// before the next input.
    /// </summary>
    private void Tap(VirtualInput keys, Engine.Key key)
    {
        keys.Press(key);
        Host.RunFrame();
        keys.Release(key);
        Host.RunFrame();
    }
}
