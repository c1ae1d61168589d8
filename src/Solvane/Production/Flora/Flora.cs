using Solvane.Art;

namespace Solvane;

/// <summary>The look of a tree or a pit: the plant, the sign that asks friends for help, the badge of the friend who helped, and the thanks a helper sees.</summary>
public sealed class Flora : Component
{
    public ModelRenderer? Plant;
    public SceneObject? SignT;
    public SceneObject? TYFloat;
    public SceneObject? plantationPlayerBadge;
    public PlantationPlayerBadge? helperBadge;

    /// <summary>A fruit tree, whose signs follow its height; a pit keeps them where they are.</summary>
    public bool IsTree;

    public string FacebookID { get; private set; } = "";
    public string SolvaneName { get; private set; } = "";
    public int Level { get; private set; }
    public string SaveID { get; private set; } = "";
    public string PlantTrigger { get; private set; } = FloraProductionMachine.IDLE_TRIGGER;

    readonly Bounce badgeBounce = new();

    public void SetPlantSprite(string variant)
    {
        Plant?.Variant = variant;
        FitSigns();
    }

    /// <summary>Puts the help sign, the thanks and the helper's badge just over the plant as it now stands.</summary>
    public void FitSigns()
    {
        if (!IsTree)
            return;
        float top = TreeTop.Above(Plant?.Variant ?? "");
        SignT?.Get<FloatingRest>()?.MoveTo(FloraTemplate.SignAt(top));
        TYFloat?.Get<FloatingRest>()?.MoveTo(FloraTemplate.SignAt(top));
        plantationPlayerBadge?.Get<FloatingRest>()?.MoveTo(FloraTemplate.BadgeAt(top));
    }

    public void ActivePlantImage(bool on) => Plant?.Owner.SetActive(on);

    /// <summary>"working" sways the plant a little more than "idle".</summary>
    public void SetPlantAnimator(string trigger)
    {
        PlantTrigger = trigger;
        Plant?.Lean = trigger == FloraProductionMachine.WORKING_TRIGGER ? 2 : 0;
    }

    public void SetHelpState(bool on) => SignT?.SetActive(on);

    public bool IsHelpBadgeVisible() => SignT is { ActiveSelf: true };

    public void SetFloat(bool on) => TYFloat?.SetActive(on);

    public void ShowPlayerHelpBadge(string name, int level, string facebookId, string saveId)
    {
        (SolvaneName, Level, FacebookID, SaveID) = (name, level, facebookId, saveId);
        if (helperBadge is not null)
            helperBadge.Show(name, level, facebookId, saveId);
        else
            plantationPlayerBadge?.SetActive(true);
    }

    /// <summary>The helper's badge thanks and goes a moment later; without one, at once.</summary>
    public void HidePlayerHelpBadge()
    {
        if (helperBadge is not null)
            helperBadge.OnClick();
        else if (plantationPlayerBadge is { ActiveSelf: true })
            plantationPlayerBadge.SetActive(false);
    }

    public void OnClick()
    {
        if (plantationPlayerBadge is { ActiveSelf: true })
            badgeBounce.Play(plantationPlayerBadge, Bounce.Quick);
    }
}
