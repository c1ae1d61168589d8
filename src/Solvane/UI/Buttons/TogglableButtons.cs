/*
 * Builds sets of toggle buttons from records. Fill clears the old buttons, spawns one from the
 * template for each record and lets TogglableButtonUI apply the record's icon, label, badge and
 * toggle settings. The buttons list keeps the records' order, so an index into the records also
 * finds the button. The layout panel can fill itself from a second template through the same path.
 */
namespace Solvane;

public sealed class TogglableButtonData
{
    public string buttonLabel = "";
    public Sprite? icon;
    public bool isBadgeActive,
        isOn,
        forceValueChangeToggle;
    public Action<bool>? onToggle;
    public ShopSubcategory shopSubcatogry;
}

/// <summary>A tab, or one choice of a list.</summary>
public sealed class TogglableButtonUI : Component
{
    public ToggleUI toggle = null!;
    public Label buttonLabel = null!;
    public Image? iconImage;
    public SceneObject? badge;
    public TogglableButtonData data = null!;

    public void SetButton(TogglableButtonData record, ToggleGroup? group)
    {
        data = record;
        SetIcon(record.icon);
        toggle.SetToggle(record.onToggle, record.isOn, group, interactable: true, record.forceValueChangeToggle);
        SetButtonLabel(record.buttonLabel);
        SetBadgeActive(record.isBadgeActive);
    }

    public void SetButtonLabel(string text)
    {
        buttonLabel.Text = text;
        buttonLabel.SetActive(text != "");
    }

    public void SetIcon(Sprite? icon) => iconImage?.Show(icon);

    public void SetBadgeActive(bool active) => badge?.SetActive(active);
}

/// <summary>Toggle buttons made from records, placed by the row, column or grid of this object.</summary>
public abstract class TogglableButtonsPanel : Component
{
    readonly List<TogglableButtonUI> buttons = [];

    /// <summary>
    /// Called once for each record; what it gives is spawned under this object and must carry a
    /// TogglableButtonUI.
    /// </summary>
    public Func<SceneObject> button = null!;

    /// <summary>Without a group, every button switches on its own.</summary>
    public ToggleGroup? toggleGroup = new();

    public IReadOnlyList<TogglableButtonUI> GetButtons() => buttons;

    public void SetButtonsPanel(IEnumerable<TogglableButtonData>? records) => Fill(records, button);

    public void SetBadgeActive(int index, bool active)
    {
        // An index outside the list is logged and changes nothing: with three buttons, 0 to 2 are
        // valid.
        if (index >= 0 && index < buttons.Count)
            buttons[index].SetBadgeActive(active);
        else
            Log.Error("buttonID is out of range");
    }

    public void SetButtonsPanelActive(bool active) => SetActive(active);

    public void ClearButtons()
    {
        // Set on the inner toggle, because ToggleUI.SetToggleGroup takes null as a wish to keep
        // the present group. The panel's group outlives its buttons, so they leave it before they
        // are destroyed.
        foreach (var old in buttons)
            old.toggle.toggle.Group = null;
        buttons.Clear();
        Owner.DestroyChildren();
    }

    protected void Fill(IEnumerable<TogglableButtonData>? records, Func<SceneObject> template)
    {
        ClearButtons();
        // Null records count as none, so the call just empties the panel.
        foreach (var record in records ?? [])
        {
            buttons.Add(template().Spawn(Owner).Require<TogglableButtonUI>());
            buttons[^1].SetButton(record, toggleGroup);
        }
    }
}

/// <summary>A centred row of tabs.</summary>
public sealed class TogglableButtonsHorizontalPanelUI : TogglableButtonsPanel;

public sealed class TogglableButtonsLayoutPanelUI : TogglableButtonsPanel
{
    public Func<SceneObject> noFlagButton = null!;

    public void SetNoFlagsButtonsPanel(IEnumerable<TogglableButtonData> records) => Fill(records, noFlagButton);
}
