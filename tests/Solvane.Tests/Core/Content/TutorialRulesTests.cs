/*
 * Tests the rules that a tutorial chain must keep. Chain builds a small chain that breaks none of
 * them, and each entry of Mistakes spoils it in one way and is keyed by the start of the message
 * it must cause. Check runs the rules with the shipped content and the few texts given here, and
 * returns the problems as strings. The last test registers a step class of its own to reach rules
 * about open screens, catalogue tags and items.
 */
using Solvane.Dev;
using static Solvane.StepTag;
using Step = Solvane.TutorialChainsData.StepData;

namespace Solvane.Tests;

public class TutorialRulesTests
{
    const string Linear = TutorialChainsData.LinearFile;
    const string Quests = TutorialChainsData.QuestsFile;

    /// <summary>A whole chain that breaks no rule: a guide, a wait for level 2, the end.</summary>
    static TutorialChainsData Chain() =>
        new()
        {
            linear =
            [
                new()
                {
                    // The steps link through next, from here by welcome and level_2 to tut_end_1,
                    // and their tags must rise along the way. The camera target of level_2 and the
                    // machine tag of tut_end_1 are levels written as text.
                    tag = terms_of_service,
                    @class = "WhenStackEmptyStep",
                    next = welcome,
                },
                new()
                {
                    tag = welcome,
                    @class = "NoLogicStep",
                    info = StepInfoType.FullScreenPopup,
                    next = level_2,
                },
                new()
                {
                    tag = level_2,
                    @class = "LevelReachedAndClosedStep",
                    cameraTarget = "2",
                    next = tut_end_1,
                },
                new()
                {
                    tag = tut_end_1,
                    @class = "FreeplayStep",
                    targetMachineTag = "3",
                },
            ],
            quests = new() { [QuestType.VouchersTutorial] = [new() { tag = vouchers_intro, @class = "SkipableStep" }] },
        };

    /// <summary>
    /// Just enough for the one step with a guide, welcome. Giving level_2 a guide therefore reports
    /// its text as missing.
    /// </summary>
    static readonly Dictionary<string, string> texts = new()
    {
        ["TUTORIAL_V3/WELCOME"] = "Hello",
        ["TUTORIAL_V3/TUTORIAL_OK_ANSWER"] = "Okay",
    };

    /// <summary>
    /// Single throws if the tag is absent or occurs twice, so a mistake that doubles a tag adds a
    /// step directly instead of going through here. The quest chains are not searched.
    /// </summary>
    static Step At(TutorialChainsData chain, StepTag tag) => chain.linear.Single(step => step.tag == tag);

    /// <summary>
    /// The steps that are added go at the end of the list with nothing leading to them, so an edit
    /// may cause more than the named problem, and the test asks only for a match among them.
    /// Setting the next step of level_2 to welcome shows the rule of rising tags, because the chain
    /// would run backwards.
    /// </summary>
    static readonly Dictionary<string, Action<TutorialChainsData>> Mistakes = new()
    {
        [$"{Linear}: welcome: Two steps have this tag."] = chain =>
            chain.linear.Add(new() { tag = welcome, @class = "NoLogicStep" }),
        [$"{Linear}: welcome: 'WaveGoodbyeStep' is no step class."] = chain =>
            At(chain, welcome).@class = "WaveGoodbyeStep",
        [$"{Linear}: welcome: Its rollback step 'level_3' is no step"] = chain => At(chain, welcome).rollback = level_3,
        [$"{Linear}: level_2: Its camera target 'two' is no level."] = chain => At(chain, level_2).cameraTarget = "two",
        [$"{Linear}: tut_end_1: Its machine tag '0' is no level."] = chain =>
            At(chain, tut_end_1).targetMachineTag = "0",
        [$"{Linear}: level_2: There is no English text for 'TUTORIAL_V3/LEVEL_2'."] = chain =>
            At(chain, level_2).info = StepInfoType.InGamePopup,
        [$"{Linear}: welcome: It waits for its guide's answer, so it needs a guide."] = chain =>
            At(chain, welcome).info = StepInfoType.None,
        [$"{Linear}: welcome: The chain stops here before tut_end_1."] = chain => At(chain, welcome).next = null,
        [$"{Linear}: level_2: Its next step 'welcome' does not rise"] = chain => At(chain, level_2).next = welcome,
        [$"{Linear}: level_4_part_1: Negative tags shut every later feature"] = chain =>
            chain.linear.Add(new() { tag = level_4_part_1, @class = "SkipableStep" }),
        [$"{Linear}: guest_house_clean: No step leads here."] = chain =>
            chain.linear.Add(new() { tag = guest_house_clean, @class = "SkipableStep" }),
        [$"{Quests}: ChitChatTutorial: It lacks its step of class 'ChitChatAppearStep'"] = chain =>
            chain.quests[QuestType.ChitChatTutorial] = [new() { tag = chitchat_intro, @class = "NoLogicStep" }],
        [$"{Quests}: VouchersTutorial: It lacks its step vouchers_intro"] = chain =>
            chain.quests[QuestType.VouchersTutorial][0].tag = level_6_refreshment_zone,
    };

    public static TheoryData<string> Messages => [.. Mistakes.Keys];

    static List<string> Check(TutorialChainsData chain) =>
        [.. TutorialRules.Check(chain, new GameContent(), texts, new HashSet<string>()).Select(p => p.ToString())];

    /// <summary>
    /// The mistakes rely on this: if the untouched chain already had problems, a reported one would
    /// not prove that the edit caused it.
    /// </summary>
    [Fact]
    public void A_whole_chain_within_the_rules_passes() => Assert.Empty(Check(Chain()));

    [Theory]
    [MemberData(nameof(Messages))]
    public void A_mistake_of_the_chain_is_reported_at_its_step(string message)
    {
        // Chain builds new steps on each call, so an edit does not reach the other cases.
        var chain = Chain();
        Mistakes[message](chain);

        Assert.Contains(Check(chain), problem => problem.StartsWith(message));
    }

    [Fact]
    public void A_step_that_needs_an_open_screen_needs_a_way_back_and_reads_a_tag_of_the_catalogue()
    {
        // Tells the rules to read the camera target of this class as a catalogue tag and its
        // machine tag as an item. The table is static, like the two filled below, so the entries
        // outlast this test and the name must not be that of a real step class.
        TutorialRules.Fields["TestPlacementStep"] = (TutorialRules.Reads.Tag, TutorialRules.Reads.Item);
        TutorialRules.NeedsOpenScreen.Add("TestPlacementStep");
        // Without a registration the check would also report that the name is no step class.
        TutorialStepRegistry.Register("TestPlacementStep", () => new SkipableStep());
        var chain = Chain();
        // The new step is linked in between welcome and level_2 in both directions of the chain,
        // so no broken link adds to the expected problems.
        At(chain, welcome).next = guest_house_tap;
        chain.linear.Insert(
            2,
            new()
            {
                tag = guest_house_tap,
                @class = "TestPlacementStep",
                cameraTarget = "Cathedral",
                targetMachineTag = "BaseItem(999)",
                next = level_2,
            }
        );

        // The step has no rollback, Cathedral is not in the catalogue and BaseItem has no id 999.
        // The exact list also shows that nothing else is reported.
        Assert.Equal(
            [
                $"{Linear}: guest_house_tap: 'TestPlacementStep' waits on an open screen: it needs a rollback step for a reload.",
                $"{Linear}: guest_house_tap: Its camera target 'Cathedral' is no tag of the catalogue.",
                $"{Linear}: guest_house_tap: Its machine tag 'BaseItem(999)' is no item.",
            ],
            Check(chain)
        );
    }
}
