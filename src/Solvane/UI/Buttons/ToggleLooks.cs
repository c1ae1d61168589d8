namespace Solvane;

/// <summary>Follows the toggle on its object, or on the nearest one above.</summary>
public abstract class ToggleFollower : Component
{
    public abstract void OnToggle(bool isOn);

    protected override void OnCreated()
    {
        if (GetInParents<Toggle>() is not { } toggle)
            return;
        toggle.ValueChanged += OnToggle;
        OnToggle(toggle.IsOn);
    }
}

public sealed class SpriteToggleUI(Sprite onStateSprite, Sprite offStateSprite) : ToggleFollower
{
    public override void OnToggle(bool isOn) => Owner.Require<Image>().Sprite = isOn ? onStateSprite : offStateSprite;
}

public sealed class TextToggleUI(string onTerm, string offTerm) : ToggleFollower
{
    public override void OnToggle(bool isOn) => Owner.Require<Label>().Term = isOn ? onTerm : offTerm;
}

/// <summary>Draws the chosen one of overlapping tabs on top.</summary>
public sealed class BookmarkHierarchySetter : ToggleFollower
{
    public override void OnToggle(bool isOn) => Owner.SiblingIndex = isOn ? int.MaxValue : 0;
}

/// <summary>An object that is switched on and off with a click's sound.</summary>
public sealed class Togglable : Component
{
    public bool enabledOnStart;

    public void Toggle()
    {
        SetActive(!Owner.ActiveSelf);
        UISoundManager.PlayClick();
    }

    protected override void OnStart() => SetActive(enabledOnStart);
}
