/*
 * Copies the data's figure, title and close action into a StoryPopupUI.
 */
namespace Solvane;

public sealed class StoryPopupViewStrategy : ViewStrategy<StoryPopupData, StoryPopupUI>
{
    public override void SetView(StoryPopupData data, StoryPopupUI view)
    {
        // A figure already shown stays unless resetAvatar is set; a null avatar changes nothing.
        if (data.characterAvatar is { } figure && (data.resetAvatar || view.characterFigure.Sprite is null))
            view.characterFigure.Show(figure);
        view.title.Term = data.titleTerm;
        view.closeButton.SetButton(data.onCloseButtonClick);
    }
}
