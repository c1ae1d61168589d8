/*
 * Dresses a single button for whatever its row needs at the moment. SetButton binds the tap, skin,
 * sound and face in one pass, while separate setters handle the grey tint and the label text. The
 * widget references and both lookup lists must be filled before SetButton is called. The button
 * outlives a rebind, and SetButton leaves the tint and the text as they were, so they carry over
 * until set again.
 */
namespace Solvane;

/// <summary>The row's one action button: a label, a gift or an invitation on one of three faces, with its sound.</summary>
public sealed class SocialPlayerPanelButtonUI : Component
{
    public enum ButtonViewType
    {
        label,
        gift,
        invite,
    }

    public enum ButtonBgType
    {
        common,
        facebook,
        addFriend,
    }

    public enum ButtonSoundType
    {
        common,
        sendGift,
        claimGift,
        invite,
    }

    public List<(ButtonSoundType Key, Action Value)> audioClipsList = [];
    public List<(ButtonBgType Key, Skin Value)> bgList = [];
    public ButtonUI button = null!;
    public Image buttonBg = null!;
    public Image giftIcon = null!,
        inviteIcon = null!;
    public Label label = null!;
    Action? sound;

    public void SetButton(Action? buttonAction, ButtonViewType viewType, ButtonBgType bgType, ButtonSoundType soundType)
    {
        // A null action is passed on as null instead of being wrapped, so no handler is made that
        // would play a sound and do nothing. The wrapper reads the sound field at tap time, so the
        // choice made further down counts.
        button.SetOnClickAction(
            buttonAction is null
                ? null
                : () =>
                {
                    sound?.Invoke();
                    buttonAction();
                }
        );
        SetButtonActive(true);
        SetButtonBg(bgType);
        SetButtonSound(soundType);
        ClearButtonView();
        switch (viewType)
        {
            case ButtonViewType.label:
                label.SetActive(true);
                break;
            case ButtonViewType.gift:
                giftIcon.Owner.SetActive(true);
                break;
            case ButtonViewType.invite:
                inviteIcon.Owner.SetActive(true);
                label.SetActive(true);
                break;
        }
    }

    public void SetButtonBg(ButtonBgType bgType)
    {
        // With no match, FirstOrDefault gives a tuple whose Value is null, which leads to the
        // common entry. If that is missing too, the present skin stays.
        var pair = bgList.FirstOrDefault(p => p.Key == bgType);
        if (pair.Value is null)
            pair = bgList.FirstOrDefault(p => p.Key == ButtonBgType.common);
        if (pair.Value is not null)
            buttonBg.Skin = pair.Value;
    }

    public void SetButtonSound(ButtonSoundType soundType)
    {
        // Falls back to common in the same way, but ends at null, which makes the tap silent.
        var pair = audioClipsList.FirstOrDefault(p => p.Key == soundType);
        if (pair.Value is null)
            pair = audioClipsList.FirstOrDefault(p => p.Key == ButtonSoundType.common);
        sound = pair.Value;
    }

    public void SetButtonGrayscale(bool grey)
    {
        buttonBg.Grey = grey;
        giftIcon.Grey = grey;
        label.Grey = grey;
    }

    public void SetButtonActive(bool active) => button.SetButtonActive(active);

    public void SetButtonLabel(string text) => label.Text = text;

    void ClearButtonView()
    {
        label.SetActive(false);
        giftIcon.Owner.SetActive(false);
        inviteIcon.Owner.SetActive(false);
    }
}
