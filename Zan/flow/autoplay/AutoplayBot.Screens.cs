using Engine;
using Engine.UI;
using Lumex;

namespace Zan;

public sealed partial class AutoplayBot
{
    // What the bot does on each screen, by the screen's class: the topmost popup's entry if it
    // has one, else the current state's. A popup without an entry is answered with the back
    // key, which declines whatever it offers.
    private static readonly Dictionary<Type, Action<AutoplayBot, GameState>> screens = new()
    {
        [typeof(State_Main)] = static (bot, screen) => bot.OnHome((State_Main)screen),
        [typeof(State_Playing)] = static (bot, _) => bot.OnPlaying(),
        [typeof(State_Win)] = static (bot, screen) => bot.OnResult(((State_Win)screen).nextButton, ((State_Win)screen).noButton),
        [typeof(State_Lose)] = static (bot, screen) => bot.OnResult(((State_Lose)screen).nextButton, ((State_Lose)screen).noButton),
        [typeof(Popup_Prelose)] = static (bot, screen) => bot.Decline(((Popup_Prelose)screen).skipButton),
        [typeof(Popup_Rewarditial)] = static (bot, screen) => bot.Decline(((Popup_Rewarditial)screen).noThanksButton),
        [typeof(Popup_Pause)] = static (bot, screen) => bot.Decline(((Popup_Pause)screen).resumeButton),
        [typeof(Popup_Confirm)] = static (bot, screen) => bot.Decline(((Popup_Confirm)screen).cancelButton),
        [typeof(Popup_Rateus)] = static (bot, screen) => bot.Decline(((Popup_Rateus)screen).closeButton),
        [typeof(Popup_Loading)] = static (_, _) => { },
    };

    private void ActOnScreen()
    {
        var popup = GameManager.CurrentPopup;
        if (popup != null)
        {
            StopSteering();
            if (screens.TryGetValue(popup.GetType(), out var onPopup))
            {
                onPopup(this, popup);
            }
            else
            {
                PressBack();
            }

            return;
        }

        if (GameManager.CurrentState is { } state && screens.TryGetValue(state.GetType(), out var onState))
        {
            onState(this, state);
        }
        else
        {
            StopSteering();
        }
    }

    // The level is built behind the home screen; the start area is pressed once the runner waits on it.
    private void OnHome(State_Main home)
    {
        StopSteering();
        if (Playground.player is { IsDestroyed: false, State: Player.StateMode.Ready } && home.startButton != null)
        {
            Press(home.startButton.rectTransform);
        }
    }

    // Takes the next level when it is on offer, else the plain way on, never the ad.
    private void OnResult(Button? next, Button? no)
    {
        StopSteering();
        if (!Press(next))
        {
            Press(no);
        }
    }

    // The button that says no, or the back key, which says no on every popup.
    private void Decline(Button? no)
    {
        if (!Press(no))
        {
            PressBack();
        }
    }
}
