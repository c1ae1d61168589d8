/*
 * Relays a toggle's announcements to one stored action. SetToggle holds the action back until the
 * toggle has its first value, and OnToggle then forwards each announcement, dropping repeats if
 * asked to.
 */
namespace Solvane;

/// <summary>Gives the toggle beside it one action, which setting it up never runs.</summary>
public sealed class ToggleUI : Component
{
    Action<bool>? onToggle;
    bool forceValueChangeToggle;
    bool previousValue;

    public Toggle toggle
    {
        get;
        init
        {
            field = value;
            value.ValueChanged += OnToggle;
        }
    } = null!;

    /// <param name="forceValueChangeToggle">Ignore a value that is announced twice.</param>
    public void SetToggle(
        Action<bool>? action,
        bool isOn,
        ToggleGroup? group = null,
        bool interactable = true,
        bool forceValueChangeToggle = false
    )
    {
        (previousValue, toggle.Interactable, onToggle) = (!isOn, interactable, null);
        SetToggleGroup(group);
        // With onToggle null and previousValue set to the opposite, this announcement passes the
        // repeat test and records isOn without running an action.
        SetIsToggleOn(isOn);
        (onToggle, this.forceValueChangeToggle) = (action, forceValueChangeToggle);
    }

    public void SetIsToggleOn(bool isOn)
    {
        // An unchanged value is still announced, so listeners such as OnToggle hear it either way.
        if (toggle.IsOn == isOn)
            toggle.Announce();
        else
            toggle.IsOn = isOn;
    }

    public void SetToggleActive(bool active) => SetActive(active);

    /// <summary>
    /// Null keeps the group the toggle already has.
    /// </summary>
    public void SetToggleGroup(ToggleGroup? group) => toggle.Group = group ?? toggle.Group;

    void OnToggle(bool isOn)
    {
        if (isOn == previousValue && forceValueChangeToggle)
            return;
        previousValue = isOn;
        onToggle?.Invoke(isOn);
    }
}
