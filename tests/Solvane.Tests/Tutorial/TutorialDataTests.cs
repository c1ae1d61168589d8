/*
 * Checks how tutorial content written as JSON becomes a database of linked steps, and which rules
 * the shipped content has to keep. The tests on small fragments parse them into TutorialChainsData
 * and then call ToDatabase, where tags are resolved to step objects and a broken reference raises
 * ContentException. The tests on shipped content start from TutorialDatabase_QRN.Shipped()
 * instead, so a change to the content alone can make them fail.
 */
using System.Text.Json;
using static Solvane.StepTag;

namespace Solvane.Tests;

public class TutorialDataTests
{
    /// <summary>
    /// Parses the two kinds of chain separately, with the content files' own JSON options. Leaving
    /// out quests gives an empty dictionary, so a test of the linear chain needs no quest text.
    /// Malformed JSON throws here, before ToDatabase is reached.
    /// </summary>
    static TutorialChainsData Read(string linear, string quests = "{}") =>
        new()
        {
            linear = JsonSerializer.Deserialize<List<TutorialChainsData.StepData>>(linear, ContentFiles.Json)!,
            quests = JsonSerializer.Deserialize<Dictionary<QuestType, List<TutorialChainsData.StepData>>>(
                quests,
                ContentFiles.Json
            )!,
        };

    [Fact]
    public void Written_chains_become_linked_steps_and_only_a_whole_linear_chain_counts_for_a_new_game()
    {
        // The quest chain's only step names a step of the linear chain as its next, so this input
        // also shows that tags are resolved across chains and not just within one.
        var database = Read(
                """
                [
                  { "tag": "terms_of_service", "class": "WelcomePopupStep", "next": "welcome" },
                  { "tag": "welcome", "class": "NoLogicStep", "info": "FullScreenPopup", "next": "tut_end_1",
                    "levelUp": "tut_end_1", "levelConstraint": 2, "cameraTarget": "Massage", "camera": "TargetRotatableObject",
                    "bottomCloud": false, "prev": ["terms_of_service"] },
                  { "tag": "tut_end_1", "class": "NoLogicStep", "rollback": "welcome" }
                ]
                """,
                """{ "VouchersTutorial": [ { "tag": "vouchers_intro", "class": "NoLogicStep", "next": "welcome" } ] }"""
            )
            .ToDatabase();

        var welcomeStep = database.GetStepByTag(welcome)!;
        // Same compares references: the links must lead to the very step objects that GetStepByTag
        // returns, since an equal copy would not share later changes.
        Assert.Same(database.GetStepByTag(tut_end_1), welcomeStep.NextStep);
        Assert.Same(welcomeStep.NextStep, welcomeStep.LvlUpStep);
        Assert.Equal(
            (2, "Massage", false),
            (welcomeStep.LevelConstraint, welcomeStep.CameraTargetRotatableObjectTag, welcomeStep.isBottomSmallCloud)
        );
        Assert.Same(database.GetStepByTag(terms_of_service), Assert.Single(welcomeStep.PrevSteps));
        Assert.Same(welcomeStep, database.GetStepByTag(tut_end_1)!.RollbackStep);
        Assert.Same(welcomeStep, database.GetStepsByQuestType(QuestType.VouchersTutorial)![0].NextStep);
        Assert.True(database.HasLinearChain);

        // Cutting the link in the middle leaves both end steps in the database, yet the chain no
        // longer counts. The property therefore follows the links as they stand now, and the mere
        // presence of the steps is not enough.
        database.GetStepByTag(welcome)!.NextStep = null;
        Assert.False(database.HasLinearChain);
        Assert.False(new TutorialDatabase_QRN().HasLinearChain);
    }

    [Fact]
    public void A_link_to_a_step_that_no_chain_holds_is_a_mistake_of_the_content()
    {
        // Parsing stays outside Assert.Throws, so the unknown link has to get through Read and be
        // caught by ToDatabase. The message must name the missing tag, which is what lets a
        // content writer find the mistake.
        var data = Read("""[ { "tag": "welcome", "class": "NoLogicStep", "next": "level_2" } ]""");
        var error = Assert.Throws<ContentException>(() => data.ToDatabase());
        Assert.Contains("level_2", error.Message);
    }

    [Fact]
    public void The_shipped_first_premium_guest_waits_without_end_for_the_two_guided_orders_and_a_third()
    {
        var database = TutorialDatabase_QRN.Shipped();
        var guest = Assert.Single(database.relaxClientsMap["RelaxRoom3"]);
        Assert.Equal((TutorialValues_QRN.ScriptedPremiumClientId, true), ((long)guest.ClientID, guest.IsEndless));
        Assert.Equal(3, guest.beautyPacks.Count);
        // The guest must hold the same order objects as the database's two named fields, in this
        // order: massage first, hairdresser second. The third order is only counted.
        Assert.Same(database.relaxMassageBeautyPack, guest.beautyPacks[0]);
        Assert.Same(database.relaxHairdresserBeautyPack, guest.beautyPacks[1]);
        // The concierge's guided orders bring exactly the luxuries that her first two treatments ask for.
        static string Luxury(BeautyPackDataInfo order) =>
            $"{Assert.Single(order.RequiredItems, need => need.item.type == ItemType.EnhancedItem).item}";
        // Luxury also fails when an order asks for no enhanced item or for more than one, because
        // Assert.Single accepts exactly one match.
        Assert.Equal("EnhancedItem(2)", Luxury(database.relaxMassageBeautyPack!));
        Assert.Equal("EnhancedItem(4)", Luxury(database.relaxHairdresserBeautyPack!));
        Assert.True(database.isClientRelaxRoomTutorial(100));
    }

    /// <summary>
    /// A player who outgrows a chapter's wait jumps past that chapter's own lessons only: a building that a later step
    /// waits for (Mia's maker, built from her first task) must not be jumped over.
    /// </summary>
    [Fact]
    public void The_shipped_chapter_waits_jump_only_over_their_own_chapters_steps()
    {
        // The classes a wait may jump over. A new step class that belongs to a chapter's own
        // lessons has to be added here before shipped content can place it between a wait and its
        // jump target.
        string[] chapterSteps =
        [
            nameof(ChapterStartStep),
            nameof(ChapterStartTutorialStep),
            nameof(DynamicChapterTaskClaimStep),
            nameof(CollectChapterRewardStep),
        ];
        var database = TutorialDatabase_QRN.Shipped();
        var waits = database.linearSteps.Where(step => step.ControllerName == nameof(ChapterReadyToOpenStep)).ToList();
        // Without this check the loop below would pass on content that holds no waits at all.
        Assert.NotEmpty(waits);
        foreach (var wait in waits)
        {
            // For a wait, the single entry in PrevSteps is the step it jumps to, and that step
            // lies further along the chain despite the name. None or several would leave the
            // target unclear.
            var jump = Assert.Single(wait.PrevSteps);
            List<string> skipped = [];
            // Walks the steps between the wait and its target, both excluded. For wait, A, B, jump
            // it checks A and B. A chain that ends first gives a null step, which the first
            // assertion reports before the step is read.
            for (var step = wait.NextStep; step != jump; step = step.NextStep)
            {
                Assert.True(
                    step is not null,
                    $"{wait.StepTag} jumps to {jump.StepTag}, which its chain never reaches."
                );
                // Added before the check, so that the failure message ends with the offending step
                // and shows the path that led to it.
                skipped.Add($"{step.StepTag} ({step.ControllerName})");
                Assert.True(
                    chapterSteps.Contains(step.ControllerName),
                    $"{wait.StepTag} jumps over {string.Join(", ", skipped)}."
                );
            }
        }
    }

    [Fact]
    public void An_order_that_names_no_item_or_a_guest_whose_order_is_missing_is_a_mistake_of_the_content()
    {
        static TutorialChainsData Clients(string json) =>
            new()
            {
                clients = JsonSerializer.Deserialize<TutorialChainsData.ScriptedClientsData>(json, ContentFiles.Json)!,
            };
        // The need "towel" is read as plain text by the parser and is refused only when ToDatabase
        // tries to turn it into an item.
        Assert.Throws<ContentException>(() =>
            Clients("""{ "orders": { "a": { "room": "Massage", "needs": { "towel": 1 } } } }""").ToDatabase()
        );
        // The hut's guest refers to an order by name while the data defines no orders, so the
        // lookup fails and the message has to carry that name.
        var error = Assert.Throws<ContentException>(() =>
            Clients("""{ "huts": { "RelaxRoom3": [ { "id": 100, "orders": ["relaxMassageBeautyPack"] } ] } }""")
                .ToDatabase()
        );
        Assert.Contains("relaxMassageBeautyPack", error.Message);
    }
}
