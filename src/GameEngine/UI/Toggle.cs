namespace GameEngine;

/// <summary>A switch that flips when clicked.</summary>
public sealed class Toggle : Component, IClickHandler
{
    bool isOn;

    public event Action<bool>? ValueChanged;

    public bool Interactable { get; set; } = true;

    /// <summary>Objects shown only while it is on, and only while it is off.</summary>
    public SceneObject? OnLook { get; set; }
    public SceneObject? OffLook { get; set; }

    public ToggleGroup? Group
    {
        get;
        set
        {
            field?.Members.Remove(this);
            (field = value)?.Members.Add(this);
        }
    }

    /// <summary>Raises <see cref="ValueChanged"/> only if it changes.</summary>
    public bool IsOn
    {
        get => isOn;
        set
        {
            if (isOn == value)
                return;
            SetWithoutNotice(value);
            if (value)
                Group?.SwitchOffAllBut(this);
            Announce();
        }
    }

    public void SetWithoutNotice(bool value)
    {
        isOn = value;
        OnLook?.SetActive(value);
        OffLook?.SetActive(!value);
    }

    /// <summary>Raises <see cref="ValueChanged"/> with the value it has.</summary>
    public void Announce() => ValueChanged?.Invoke(isOn);

    public void OnPointerClick(PointerEvent pointer)
    {
        if (Interactable && !(isOn && Group is { AllowSwitchOff: false }))
            IsOn = !isOn;
    }

    protected override void OnCreated() => SetWithoutNotice(isOn);
}

/// <summary>Toggles of which at most one is on.</summary>
public sealed class ToggleGroup
{
    public bool AllowSwitchOff { get; set; }

    internal List<Toggle> Members { get; } = [];

    public void SwitchOffAllBut(Toggle? chosen)
    {
        Members.RemoveAll(member => member.IsDestroyed);
        foreach (var member in Members.ToArray())
            if (member != chosen)
                member.IsOn = false;
    }
}
