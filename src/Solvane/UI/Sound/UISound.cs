namespace Solvane;

/// <summary>A sound of one interface element.</summary>
public sealed class UISound : Component
{
    public AudioClipReference audioClip = new();

    public void Play()
    {
        if (audioClip.Value != default)
            UISoundManager.PlaySound(audioClip.Value);
    }

    public void SetAudioClip(AudioSetting setting) =>
        (audioClip.ConstantValue, audioClip.UseConstant) = (setting, true);

    public void SetDefaultClip() => audioClip.UseConstant = false;
}

/// <summary>Gives a toggle the sound of the state that its next click leads to.</summary>
public sealed class UISoundToggle : Component
{
    public UISound uiSoundComponent = null!;
    public AudioSetting toggleOnAudioClip,
        toggleOffAudioClip;

    public void OnToggle(bool isOn) => uiSoundComponent.SetAudioClip(isOn ? toggleOffAudioClip : toggleOnAudioClip);
}
