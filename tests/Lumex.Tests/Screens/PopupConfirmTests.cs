/*
 * Checks the confirmation popup: its panel height, the room it makes for buttons, its answers and
 * its text formatting. Each test opens Popup_Confirm through GameManager in a ScreenScope,
 * configures it with Setup or SetText, and reads the popup's public parts. Answers arrive through
 * the callback given to Setup.
 */
using Engine.UI;

namespace Lumex.Tests.Screens;

public sealed class PopupConfirmTests : IDisposable
{
    private readonly ScreenScope scope = new();

    public void Dispose() => scope.Dispose();

    [Theory]
    [InlineData(1, 200f)]     // short text: the smallest panel
    [InlineData(60, 450f)]    // long text: the tallest panel
    public void ThePanelFitsItsTextWithinItsLimits(int words, float expectedHeight)
    {
        var popup = GameManager.OpenPopup<Popup_Confirm>()!;
        popup.Setup(string.Join(' ', Enumerable.Repeat("word", words)), displayOkButton: false, displayCancelButton: true, callback: null);
        scope.Frames(1);
        Assert.Equal(expectedHeight, popup.panel!.sizeDelta.Y, 0.01f);
    }

    [Fact]
    public void ShowingOkRaisesTheTextsBottomByTheButtonSize()
    {
        var popup = GameManager.OpenPopup<Popup_Confirm>()!;
        var label = popup.descLabel!.GetComponent<RectTransform>()!;
        // Read before Setup, because the button size is added to whatever offset the template has.
        // A higher lower edge leaves a free strip beneath the text.
        var before = label.OffsetMin.Y;
        popup.Setup("Sure?", displayOkButton: true, displayCancelButton: false, callback: null);
        Assert.Equal(before + popup.buttonSize, label.OffsetMin.Y, 0.01f);
    }

    [Theory]
    [InlineData("ok", true)]
    [InlineData("cancel", false)]
    [InlineData("back", false)]
    public void EachWayOfAnsweringClosesThePopupAndAnswersOnce(string how, bool expected)
    {
        var answers = new List<bool>();
        // Setup returns the popup, so it can be chained. The list records each callback, so a
        // repeated answer would show up as a second entry.
        var popup = GameManager.OpenPopup<Popup_Confirm>()!.Setup("Quit the game?", true, true, answers.Add);
        scope.Frames(1);
        switch (how)
        {
            case "ok":
                popup.okButton!.onClick.Invoke();
                popup.okButton!.onClick.Invoke(); // a second click while it hides
                break;
            case "cancel":
                popup.cancelButton!.onClick.Invoke();
                break;
            default:
                // The back key counts as a refusal: the callback gets false, just as with the
                // cancel button.
                scope.PressBack();
                break;
        }

        Assert.Equal([expected], answers);
        Assert.Empty(GameManager.Popups);
    }

    [Fact]
    public void TextIsFormattedWithItsArguments()
    {
        var popup = GameManager.OpenPopup<Popup_Confirm>()!;
        popup.SetText("You won {0} gems!", 12);
        Assert.Equal("You won 12 gems!", popup.descLabel!.text);
        // Without arguments the text is taken as it stands. string.Format would throw on this
        // unmatched brace.
        popup.SetText("Odd {braces");
        Assert.Equal("Odd {braces", popup.descLabel!.text);
    }
}
