using Engine;
using Engine.UI;
using Lumex;

namespace Zan;

/// <summary>
/// Asks for a star rating. A click on a star rates; SEND closes and, for three stars or more,
/// opens the store's rating page; the close button (then reading "LATER") or the back key closes.
/// </summary>
public sealed class Popup_Rateus : GameState
{
    /// <summary>The stars, left to right; each shows while the rating reaches it.</summary>
    public List<GameObject> stars = [];

    /// <summary>The stars' click areas, left to right; the first rates 1.</summary>
    public List<Button> starButtons = [];

    public Button? closeButton;

    public Button? sendButton;

    /// <summary>Called once the popup has closed.</summary>
    public Action? onCloseFunc;

    /// <summary>Hands over what to run once the popup has closed; returns the popup.</summary>
    public Popup_Rateus Setup(Action? onClose)
    {
        onCloseFunc = onClose;
        return this;
    }

    /// <summary>Rates <paramref name="value"/> stars.</summary>
    public void SetRate(int value)
    {
        Rateus.Current = value;
        sendButton?.GameObject.SetActive(true);
        if (closeButton?.GetComponentInChildren<Text>() is { } label)
        {
            label.text = "LATER";
        }

        UpdateStars();
    }

    /// <summary>Closes, then runs the close handler.</summary>
    public override void Back()
    {
        var handler = onCloseFunc;
        onCloseFunc = null;
        base.Back();
        handler?.Invoke();
    }

    protected override void Start()
    {
        Rateus.Current = 0;
        UpdateStars();
        sendButton?.GameObject.SetActive(false);
        UiShowHide.ShowAll(Transform);
        closeButton?.onClick.AddListener(Back);
        sendButton?.onClick.AddListener(() =>
        {
            Back();
            if (Rateus.Current > 2)
            {
                SocialAndSharing.RateUs();
            }
        });

        for (var i = 0; i < starButtons.Count; i++)
        {
            var value = i + 1;
            starButtons[i].onClick.AddListener(() => SetRate(value));
        }
    }

    private void UpdateStars()
    {
        for (var i = 0; i < stars.Count; i++)
        {
            stars[i].SetActive(i < Rateus.Current);
        }
    }
}
