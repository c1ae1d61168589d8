/*
 * Describes how clients cheer after a treatment, as data that other code plays. The database holds
 * one ClientAIState for lobby clients and one for relax clients, each with a cheer per sex, all
 * built by Cheer. GetHurrayForCient looks a cheer up by both keys; the two kinds differ in their
 * particles, the two sexes in their voices.
 */
namespace Solvane;

public enum HurrayClientType
{
    LobbyClient,
    RelaxClient,
}

/// <param name="duration">Seconds until the effect is removed.</param>
public record StateParticles(ParticleStyle particle, Vector3 offset, int duration);

/// <summary>How clients of one sex cheer: one of each list is played, each after its delay.</summary>
public record AnimationsAIState(Sex gender)
{
    /// <summary>
    /// A delay left unset is zero.
    /// </summary>
    public float anim_delay,
        clientSound_delay,
        sfx_delay,
        particles_delay;
    public float switchAIStateDelay = 0.1f;
    public ClientMotion[] anims = [];
    public int[] clientSoundID = [];
    public int[] sfxID = [];
    public StateParticles[] particles = [];
}

public record ClientAIState(HurrayClientType clientsType, AnimationsAIState[] clients);

/// <summary>The cheers after a treatment.</summary>
public class StateAnimationControllerDatabase
{
    const int Chime = 25;

    /// <summary>
    /// Cheer hands out these arrays without copying, so lobby and relax cheers of one sex share
    /// them, and a change to one shows in the other.
    /// </summary>
    static readonly int[] FemaleCheers = [181, 182, 183];
    static readonly int[] MaleCheers = [184, 185, 186];

    public readonly ClientAIState[] hurraySate =
    [
        new(
            HurrayClientType.LobbyClient,
            [Cheer(Sex.Female, ClientEffects.Hearts), Cheer(Sex.Male, ClientEffects.Hearts)]
        ),
        new(
            HurrayClientType.RelaxClient,
            [Cheer(Sex.Female, WorldEffects.Sparkles), Cheer(Sex.Male, WorldEffects.Sparkles)]
        ),
    ];

    /// <summary>
    /// Gives null when no entry has both the kind and the sex, so a new HurrayClientType needs its
    /// own entry in hurraySate.
    /// </summary>
    public AnimationsAIState? GetHurrayForCient(HurrayClientType kind, Sex sex) =>
        hurraySate
            .Where(state => state.clientsType == kind)
            .SelectMany(state => state.clients)
            .FirstOrDefault(cheer => cheer.gender == sex);

    /// <summary>
    /// The sound effect has no delay and comes first, the motion starts at 0.2 seconds, and voice
    /// and particles follow together at 0.35.
    /// </summary>
    static AnimationsAIState Cheer(Sex sex, ParticleStyle effect) =>
        new(sex)
        {
            anim_delay = 0.2f,
            anims = [new(FigurePose.Cheer, 2), new(FigurePose.Cheer, 2, Hops: 3), new(FigurePose.Wave, 2, Hops: 2)],
            clientSound_delay = 0.35f,
            clientSoundID = sex == Sex.Male ? MaleCheers : FemaleCheers,
            sfxID = [Chime],
            particles_delay = 0.35f,
            particles = [new(effect, new(0, 2.2f, 0), 2)],
        };
}
