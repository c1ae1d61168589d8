using Solvane.Dev;

namespace Solvane.Journeys;

/// <summary>The chain that the game ships, followed as a new player follows it: by its guides, its hand and its arrow.</summary>
public class TutorialChainJourneys
{
    /// <summary>Turns of the bot that may pass without a new step before the chain counts as stuck.</summary>
    const int TurnsPerStep = 400;

    /// <summary>The building tools: the staged levels come with enough of each for what the chain points at.</summary>
    const int SpecialItems = 10;

    /// <summary>The linear step that runs, the tag its resort was loaded at, and its way back.</summary>
    static (StepTag? Now, StepTag Loaded, StepTag? Rollback) Where() =>
        TutorialController_QRN.Instance.LinearTutorialSet is LinearTutorialSet chain
            ? (
                Bot.TutorialTag,
                chain.stepTag,
                TutorialController_QRN.Database.GetStepByTag(chain.stepTag)?.RollbackStep?.StepTag
            )
            : (null, StepTag.None, null);

    /// <summary>Whether the chain waits, past the first nine levels, for a level the resort has not reached.</summary>
    static bool LevelAwaited() =>
        TutorialController_QRN.Instance.LinearTutorialSet?.CurrentStep
            is LevelReachedAndClosedStep { IsActive: false } step
        && int.TryParse(step.stepInfo.CameraTargetRotatableObjectTag, out var level)
        && level >= 10
        && GameState.Instance.actualLevel < level;

    /// <summary>
    /// The place on the island that the player paid to open and that the chain waits for, while it takes its hour or
    /// more: the staged game finishes it with diamonds, as a player who would not wait does.
    /// </summary>
    static StaticInteractableObject? Opening() =>
        TutorialController_QRN.Instance.LinearTutorialSet?.CurrentStep is UnpackStaticRoomStep { IsActive: false } step
        && Enum.TryParse<LockedFeature>(step.stepInfo.TargetMachineTag, out var feature)
            ? Scenes
                .FindAll<StaticInteractableObject>(includeInactive: true)
                .FirstOrDefault(place =>
                    place.Feature == feature && place.GetStatus() == UnlockableData.FeatureStatus.unlocking
                )
            : null;

    [Fact]
    public void Quitting_at_every_step_of_the_chain_resumes_there_or_at_its_way_back_with_input_free()
    {
        using var game = WithChain();
        List<StepTag> visited = [];
        var turns = 0;
        while (game.Ask(() => Bot.TutorialTag) is { } tag)
        {
            if (!visited.Contains(tag))
            {
                visited.Add(tag);
                turns = 0;
                game.Restart();
                var (now, loaded, rollback) = game.Ask(Where);
                // At its end the chain is over: the resort comes back as one past the tutorial.
                if (tag == StepTag.tut_end_1)
                {
                    Assert.Null(now);
                    Assert.False(game.Ask(() => TutorialValues_QRN.IsTutorialEnabled));
                    break;
                }
                // The save holds the step by its name, and the game comes back at it or at the step that leads to it.
                Assert.Equal(tag, loaded);
                // A step whose work is done already moves on by itself.
                Assert.True(
                    now == tag || now == rollback || (int?)now > (int)tag,
                    $"After a reload at {tag} the chain is at {now?.ToString() ?? "its end"}, not at {tag} or {rollback}."
                );
                Assert.True(
                    game.Ask(() => Player.TryUntil(() => !UIManager.IsOnStack(UiPanel.UIBlocker), 8)),
                    $"After a reload at {tag} the input stays blocked."
                );
                // A step that comes back as the end is reloaded at the end in its turn.
                if (now == StepTag.tut_end_1)
                    continue;
            }
            // From level 10 the chain points at one new thing a level: the levels between are staged, not played.
            if (game.Ask(LevelAwaited))
            {
                game.Run("stage coins 900000");
                game.Run("stage diamonds 9000");
                for (var tool = 0; tool < SpecialItems; tool++)
                    game.Run($"stage give SpecialItem({tool}) 20");
                game.Run("stage xp next");
                continue;
            }
            if (game.Ask(() => Opening() is not null))
            {
                game.Run("stage diamonds 9000");
                game.Do(() => Opening()?.TryToSpeedUp());
            }
            var step = game.Ask(() => Bot.Step());
            if (step.Did == "")
                game.Wait(Math.Clamp(step.WaitSeconds + 1, 2, 60));
            Assert.True(++turns < TurnsPerStep, $"The chain does not get past {tag}: {string.Join(", ", visited)}");
        }
        Assert.Equal(StepTag.terms_of_service, visited[0]);
        Assert.True(
            visited.Contains(StepTag.tut_end_1),
            $"The chain ended before its end: {string.Join(", ", visited)}"
        );
    }

    [Fact]
    public void A_staged_step_resumes_as_a_reload_at_it_would_in_a_resort_begun_without_the_tutorial()
    {
        using var game = AtLevel(3, tutorial: false);
        foreach (
            var (staged, resumed) in new[]
            {
                (StepTag.name_spa_intro, StepTag.name_spa_intro),
                // A step whose screen would be gone comes back at its way back, which here moves on by itself, and
                // so does the harvest after it: a resort begun without the tutorial grows no horsetail to reap. Its
                // empty fields are to be sown.
                (StepTag.gift_summary, StepTag.magazine_lvl_4_sow),
            }
        )
        {
            game.Run($"stage tutorial {staged}");
            var (now, loaded, _) = game.Ask(Where);
            Assert.Equal((resumed, staged), (now, loaded));
            Assert.True(game.Ask(() => TutorialValues_QRN.IsTutorialEnabled));
        }
        Assert.Throws<DriveException>(() => game.Run("stage tutorial no_such_step"));
    }

    /// <summary>
    /// Ann's words on the resort's new name, here met again after a reload: the view comes to the sign, whose name
    /// shows whole beside her talk, neither off screen nor under her cloud, name, figure or answer.
    /// </summary>
    [Theory]
    [InlineData(1600, 900)]
    [InlineData(1200, 900)]
    [InlineData(720, 1280)]
    public void The_sign_Ann_praises_shows_beside_her_words(int width, int height)
    {
        using var game = Game.StartNew(new() { Width = width, Height = height });
        game.Run("stage level 3");
        game.Run($"stage tutorial {StepTag.name_spa_outro}");
        Assert.Null(
            game.Ask(() =>
            {
                Player.Until(() => UIManager.IsPanelShown(UiPanel.DialoguePopup), "Ann's talk", 10);
                return HiddenNameOnTheSign();
            })
        );
        // The window turned on its side lays her talk out anew, and the view follows.
        game.Run($"size {height}x{width}");
        Assert.Null(game.Ask(HiddenNameOnTheSign));
    }

    /// <summary>
    /// The sign opens for a name: one the player types Ann praises as theirs; a box left empty keeps the resort's
    /// default name, which she gives as a name for now, saying where to choose one, and not as the player's choice.
    /// </summary>
    [Fact]
    public void Ann_praises_the_name_the_player_typed_and_not_the_one_an_empty_box_leaves()
    {
        foreach (
            var (typed, said) in new[]
            {
                ("Palm", "Palm! I love it."),
                ("", "No name yet? Then we'll call it Serenholt"),
            }
        )
        {
            using var game = Game.StartNew();
            game.Run("stage level 3");
            game.Run($"stage tutorial {StepTag.name_spa}");
            var talk = game.Ask(() =>
            {
                Player.Until(() => UIManager.IsPanelShown(UiPanel.ResortNamePopup), "the name box", 10);
                if (typed != "")
                    Player.Type(typed);
                Player.Press(Key.Enter);
                Player.Until(() => UIManager.IsPanelShown(UiPanel.DialoguePopup), "Ann's talk", 10);
                Player.Wait(1);
                return string.Join(
                    "\n",
                    UIManager
                        .Find<DialoguePopupInitializer>(UiPanel.DialoguePopup)!
                        .Owner.GetAllInChildren<Label>(includeInactive: false)
                        .Select(label => label.PlainText)
                );
            });
            Assert.Contains(said, talk);
        }
    }

    /// <summary>Once the view has had time to come to the sign: a point of its name that lies off screen or under Ann's talk.</summary>
    static string? HiddenNameOnTheSign()
    {
        Player.Wait(5);
        var name = ReferenceHolder.Get().ResortNameSign.nameOnSign;
        var at = Camera.Main!.WorldToScreen(name.Owner.Position).XY();
        // The name's ends, as drawn at the usual zoom.
        var half = new Vector2(60 * Math.Min(Screen.Width, Screen.Height) / 900f, 0);
        var talk = UIManager.Find<DialoguePopupInitializer>(UiPanel.DialoguePopup)!;
        return new[] { at - half, at, at + half }
            .Where(point =>
                point.X < 0
                || point.Y < 0
                || point.X > Screen.Width
                || point.Y > Screen.Height
                || talk.Covered().Any(covered => covered.Contains(point))
            )
            .Select(point => $"{point} of the name {at} is hidden")
            .FirstOrDefault();
    }

    /// <summary>
    /// A player who opened the university by a tap of their own before the chain asked, and quits at the step that
    /// asks: the chain does not wait for a purchase that is already made, at the reload or as the step comes.
    /// </summary>
    [Fact]
    public void The_step_that_buys_the_university_goes_on_when_the_player_opened_it_first()
    {
        using var game = AtLevel(8);
        game.Run("stage coins 90000");
        game.Run($"stage tutorial {StepTag.l8_bu_buy}");
        game.Do(() =>
        {
            Player.Wait(1);
            Assert.Equal(StepTag.l8_bu_buy, Bot.TutorialTag);
            SolvaneAreasMapController.Map!.beautyUniversity.StartUnlockingFeature();
        });
        game.Run($"stage tutorial {StepTag.l8_bu_buy}");
        game.Do(() =>
            Player.Until(() => Bot.TutorialTag != StepTag.l8_bu_buy, "the chain past the university's purchase", 5)
        );
        Assert.Equal(StepTag.l8_bu_cards_intro_1, game.Ask(() => Bot.TutorialTag));
    }

    [Fact]
    public void A_lesson_the_game_offers_over_the_premium_hut_gives_the_hand_back_when_it_goes()
    {
        using var game = AtLevel(10);
        game.Run($"stage tutorial {StepTag.unlock_premium_2_pointer}");
        game.Do(() =>
        {
            Player.Wait(2);
            ALessonComesAndGoes();
            var hand = TutorialUIController_QRN.Instance.Indicator.OrNull();
            Assert.True(
                hand is { ActiveInHierarchy: true } && hand.LocalScale.X > 0,
                "The hand is gone from the premium hut after the lesson."
            );
            Assert.Equal("RelaxRoom9", hand!.GetInParents<RotatableObject>()?.Tag);
        });
    }

    /// <summary>
    /// A lesson that the game offers by itself takes the two hands for its own steps and hides them as it goes, and a
    /// lesson's step that goes takes its cloud with it: the chain's step that still runs, whatever its kind, has its hands
    /// back where it put them, and its cloud still up.
    /// </summary>
    [Theory]
    [InlineData(1, StepTag.guest_house_tap)]
    [InlineData(2, StepTag.hair_salon_open_shop)]
    [InlineData(7, StepTag.level_7_boutique_arrow)]
    [InlineData(6, StepTag.pointer_open_popup_cofirm_button)]
    [InlineData(10, StepTag.unlock_premium_2_pointer)]
    [InlineData(15, StepTag.unlock_clay_island_pointer)]
    [InlineData(22, StepTag.unlock_elderflower_orchard_2_pointer)]
    public void A_lesson_the_game_offers_gives_the_chains_hands_and_cloud_back_when_it_goes(int level, StepTag tag)
    {
        using var game = AtLevel(level);
        game.Run($"stage tutorial {tag}");
        game.Do(() =>
        {
            Player.Wait(3);
            Assert.Equal(tag, Bot.TutorialTag);
            var before = Hands();
            Assert.True(before.Island is not null || before.Interface is not null, $"{tag} shows no hand.");
            var cloud = CloudUp();
            ALessonComesAndGoes();
            Assert.Equal((tag, before, cloud), (Bot.TutorialTag, Hands(), CloudUp()));
        });

        static (SceneObject? Island, SceneObject? Interface) Hands()
        {
            var island = TutorialUIController_QRN.Instance.Indicator.OrNull();
            return (
                island is { ActiveInHierarchy: true, LocalScale.X: > 0 } ? island.Parent : null,
                TutorialUIController_QRN.Instance.tutorialArrowUI.Target
            );
        }

        static bool CloudUp() =>
            UIManager.IsPanelShown(UiPanel.TutorialHudAvatarPanel)
            || UIManager.IsPanelShown(UiPanel.TutorialHudAvatarSidePanel);
    }

    /// <summary>
    /// The hand that the shop's step puts on a new building's card, in the card's own popup, is the step's like the one
    /// on the tab: a lesson that comes and goes meanwhile leaves it on the card.
    /// </summary>
    [Fact]
    public void A_lesson_the_game_offers_gives_the_hand_back_on_a_new_buildings_card()
    {
        using var game = AtLevel(4);
        game.Run($"stage tutorial {StepTag.l4_oil_press_production_section}");
        game.Do(() =>
        {
            Player.Wait(2);
            if (!ShopLook.IsOpen)
            {
                Player.Until(() => StepChain.Pointed == ShopLook.ShopButton, "the hand on the shop's button", 5);
                Player.ClickOn(ShopLook.ShopButton!);
                Player.Until(() => ShopLook.IsOpen, "the shop", 5);
            }
            Player.Until(() => Bot.TutorialTag == StepTag.l4_oil_press_production_section, "the makers' tab step", 5);
            // As a tap on its tile among the new buildings opens it.
            ShopLook.Shop!.SpawnSingleItemCard(
                SolvaneAreasMapController.Map!.GetTemplateInfo("OilPress")!,
                new(Screen.Size / 2, 0)
            );
            SceneObject? card = null;
            Player.Until(
                () => (card = ShopLook.NewlyUnlockedCard()) != null && StepChain.Pointed == card,
                "the hand on the press's card",
                5
            );
            ALessonComesAndGoes();
            Assert.Equal(StepTag.l4_oil_press_production_section, Bot.TutorialTag);
            Assert.Equal(card, StepChain.Pointed);
        });
    }

    /// <summary>
    /// The press's card, opened by itself as from its tile among the new buildings, takes the hand to its price: Ann's
    /// words go with it, and come back to the tab when the card is shut.
    /// </summary>
    [Fact]
    public void Ann_speaks_of_the_press_s_card_while_the_hand_is_on_its_price_and_of_the_tab_again_once_it_is_shut()
    {
        using var game = AtLevel(4);
        game.Run($"stage tutorial {StepTag.l4_oil_press_production_section}");
        game.Do(() =>
        {
            const string Tab = "TUTORIAL_V3/L4_OIL_PRESS_PRODUCTION_SECTION";
            Player.Wait(2);
            if (!ShopLook.IsOpen)
            {
                Player.Until(() => StepChain.Pointed == ShopLook.ShopButton, "the hand on the shop's button", 5);
                Player.ClickOn(ShopLook.ShopButton!);
                Player.Until(() => ShopLook.IsOpen, "the shop", 5);
            }
            Player.Until(() => StepChain.CloudTerm() == Tab, "Ann on the makers' tab", 5);
            ShopLook.Shop!.SpawnSingleItemCard(
                SolvaneAreasMapController.Map!.GetTemplateInfo("OilPress")!,
                new(Screen.Size / 2, 0)
            );
            Player.Until(
                () => ShopLook.NewlyUnlockedCard() is { } card && StepChain.Pointed == card,
                "the hand on the press's card",
                5
            );
            Assert.Equal($"{Tab}_{BlinkShopCategoryButtonStep.CardMoment}", StepChain.CloudTerm());
            Assert.NotEqual("", Localization.Get(StepChain.CloudTerm()));
            UIManager.Close(UiPanel.MostPopularOfferPopup);
            Player.Until(() => StepChain.CloudTerm() == Tab, "Ann back on the makers' tab", 5);
            Assert.Equal(StepTag.l4_oil_press_production_section, Bot.TutorialTag);
        });
    }

    [Fact]
    public void Closing_Mias_story_or_reloading_at_her_first_task_leaves_the_hand_on_her_portrait_before_the_build()
    {
        using var game = AtMiasLevel(5);
        game.Do(() =>
        {
            // Her salon stands, as the chain has just built it: her chapter can be opened from her portrait.
            WithMiasSalon(StepTag.mia_salon_chapter_start_hint, StepTag.mia_task_1_start);
            var portrait = HandOnMiasPortrait("the hand on Mia's portrait");
            Player.Wait(1);
            Player.ClickOn(portrait);
            Player.Until(() => UIManager.IsPanelShown(UiPanel.StoryPopup), "Mia's story", 5);
            Player.Wait(1);
            while (UIManager.IsPanelShown(UiPanel.StoryPopup) || UIManager.IsPanelShown(UiPanel.DialoguePopup))
                Player.Press(Key.Escape);
            Player.Wait(1.5);
            Assert.Equal(StepTag.mia_task_1_start, Bot.TutorialTag);
            HandOnMiasPortrait("the hand back on Mia's portrait");
        });
        // A reload there comes back to her task, the maker still to be built, with the hand on her portrait.
        game.Run($"stage tutorial {StepTag.mia_task_1_start}");
        game.Do(() =>
        {
            Player.Wait(2);
            Assert.Equal(StepTag.mia_task_1_start, Bot.TutorialTag);
            HandOnMiasPortrait("the hand on Mia's portrait");
        });
    }

    /// <summary>
    /// Ann's words at Mia's first task ask for its help button: they stay over her story, and give way while another
    /// character's story or a board is open, coming back once it is shut, so that only one speaks at a time.
    /// </summary>
    [Fact]
    public void Anns_words_on_Mias_task_give_way_to_another_story_or_a_board_and_come_back_once_it_is_shut()
    {
        using var game = AtMiasLevel(5);
        game.Do(() =>
        {
            const string Words = "TUTORIAL_V3/MIA_TASK_1_START";
            WithMiasSalon(StepTag.mia_salon_chapter_start_hint, StepTag.mia_task_1_start);
            var portrait = HandOnMiasPortrait("the hand on Mia's portrait");
            Player.Until(() => StepChain.CloudTerm() == Words, "Ann's words on Mia's task", 3);
            Player.Wait(1);
            Player.ClickOn(portrait);
            Player.Until(() => UIManager.IsPanelShown(UiPanel.StoryPopup), "Mia's story", 5);
            Player.Wait(1.5);
            Assert.Equal(Words, StepChain.CloudTerm());

            void GivesWayTo(UiPanel opened, Action open)
            {
                open();
                Player.Until(() => UIManager.IsPanelShown(opened), $"the {opened}", 5);
                Player.Until(() => StepChain.CloudTerm() is null, $"Ann's words to give way to the {opened}", 2);
                Player.Wait(1);
                Assert.Null(StepChain.CloudTerm());
                while (UIManager.IsPanelShown(UiPanel.StoryPopup) || UIManager.IsPanelShown(opened))
                {
                    Player.Press(Key.Escape);
                    Player.Wait(0.5);
                }
                Player.Until(() => StepChain.CloudTerm() == Words, $"Ann's words back once the {opened} is shut", 4);
                Assert.Equal(StepTag.mia_task_1_start, Bot.TutorialTag);
            }

            GivesWayTo(UiPanel.StoryPopup, () =>
                StoryPopupInitializer.Show(StoryCharacter.StoryCharacterTag.hairdresser_character, false)
            );
            GivesWayTo(UiPanel.JobBoardPopup, () => Player.Room("NailArtist").ShowQueuePopup());
        });
    }

    /// <summary>
    /// A new game with the tutorial, staged at a level of Mia's lessons with no screen open; none when the game ships no
    /// chain.
    /// </summary>
    /// <summary>
    /// The game offers a small-talk lesson by itself; its steps take the two hands and hide them, as they do, and it ends.
    /// </summary>
    static void ALessonComesAndGoes()
    {
        TutorialController_QRN.Instance.OfferTutorialForQuest(QuestType.ChitChatTutorial);
        Player.Wait(1);
        TutorialUIController_QRN.Instance.HideIndicator();
        TutorialUIController_QRN.Instance.tutorialArrowUI.Hide();
        TutorialController_QRN.Instance.CurrentQuestTutorialSet?.EndTutorial();
        Player.Wait(2);
    }

    static Game AtMiasLevel(int level)
    {
        var game = AtLevel(level);
        game.Do(() => Scenes.Find<UIManager>()!.CloseAllPanels());
        return game;
    }

    /// <summary>
    /// A new game, with the tutorial or without. A game that ships no chain fails here: a journey of the chain that
    /// found none to follow would otherwise pass without having checked anything.
    /// </summary>
    static Game WithChain(bool tutorial = true)
    {
        var game = Game.StartNew(new() { Tutorial = tutorial });
        if (game.Ask(() => TutorialController_QRN.Database.HasLinearChain))
            return game;
        game.Dispose();
        Assert.Fail("The game ships no tutorial chain (content/tutorial/linear.json): there is no chain to follow.");
        return null!;
    }

    /// <summary>A new game staged at a level.</summary>
    static Game AtLevel(int level, bool tutorial = true)
    {
        var game = WithChain(tutorial);
        game.Run($"stage level {level}");
        return game;
    }

    /// <summary>Mia's salon stands unwrapped, her story knows it, and the chain has come from one step to the next.</summary>
    static void WithMiasSalon(StepTag from, StepTag to)
    {
        Staging.Place("NailArtist", RotatableObject.State.working);
        ChapterLookup.RefreshStory();
        ReachedFrom(from, to);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_player_who_reaches_level_6_before_opening_Mias_chapter_is_still_led_to_build_her_maker(
        bool whileHerHandWaits
    )
    {
        using var game = AtMiasLevel(whileHerHandWaits ? 5 : 6);
        game.Do(() =>
        {
            // Her salon is unwrapped, but the player has treated enough guests to pass level 6 before opening her story:
            // already there when the hand comes to her portrait, or while it waits there, through the level's screen.
            WithMiasSalon(StepTag.mia_salon_unpack, StepTag.mia_salon_chapter_start_hint);
            Player.Wait(1.5);
            if (whileHerHandWaits)
            {
                Assert.Equal(StepTag.mia_salon_chapter_start_hint, Bot.TutorialTag);
                var state = GameState.Instance;
                state.AddExperience(
                    GameState.GetExpForLevel(state.actualLevel) - state.ExperienceAmount,
                    EconomySource.Treatment
                );
                Player.Until(() => UIManager.IsPanelShown(UiPanel.LevelUpScreen), "the level-6 screen", seconds: 10);
                Player.Wait(1);
                Player.Click("Continue");
                Player.Until(() => !UIManager.IsPanelShown(UiPanel.LevelUpScreen), "the level-6 screen closed", 5);
                Player.Wait(1.5);
            }
            Assert.Null(SolvaneAreasMapController.Map!.FindRotatableObject("NailProductMaker", false));
            // Her task, which builds the maker, still comes before the boat: the hand waits on her portrait for it.
            Assert.Equal(StepTag.mia_task_1_start, Bot.TutorialTag);
            var portrait = HandOnMiasPortrait("the hand on Mia's portrait");
            // Her task's own guide shows, not that of the step it came from.
            Player.Until(() => StepChain.CloudTerm() == "TUTORIAL_V3/MIA_TASK_1_START", "the guide of Mia's task", 3);

            // Her story opens from the portrait, and the hand goes on the help of her first task, which starts the
            // lesson that builds the maker.
            Player.ClickOn(portrait);
            SceneObject? help = null;
            Player.Until(
                () => (help = StepChain.Pointed) != null && UIManager.IsPanelShown(UiPanel.StoryPopup),
                "the hand in Mia's story",
                5
            );
            Player.ClickOn(help!);
            Player.Until(() => Bot.TutorialTag == StepTag.mia_nail_maker_building, "the maker's building step", 5);
            Assert.Equal(
                QuestType.MiaChapter1BuildNailMaker,
                (TutorialController_QRN.Instance.CurrentQuestTutorialSet as QuestTutorialSet)?.questType
            );

            // The maker placed, her lesson ends, and the chain stays with the building, never going back to her task.
            List<StepTag?> reached = [];
            Action record = () => reached.Add(Bot.TutorialTag);
            BaseTutorialSet.onStepSet += record;
            try
            {
                Staging.SetMoney(9000, 900);
                Player.Buy("NailProductMaker");
                Player.Wait(1);
            }
            finally
            {
                BaseTutorialSet.onStepSet -= record;
            }
            Assert.Null(TutorialController_QRN.Instance.CurrentQuestTutorialSet);
            Assert.DoesNotContain(StepTag.mia_task_1_start, reached);
            Assert.Equal(StepTag.mia_nail_maker_building, Bot.TutorialTag);
        });
    }

    [Fact]
    public void A_lesson_for_Mias_maker_that_ends_with_nothing_placed_sends_the_hand_back_to_her_task()
    {
        using var game = AtMiasLevel(5);
        game.Do(() =>
        {
            Staging.Place("NailArtist", RotatableObject.State.working);
            ReachedFrom(StepTag.mia_task_1_start, StepTag.mia_nail_maker_building);
            var tutorial = TutorialController_QRN.Instance;
            tutorial.StartTutorialForQuest(QuestType.MiaChapter1BuildNailMaker);
            Player.Wait(1);
            Assert.Equal(StepTag.mia_nail_maker_building, Bot.TutorialTag);
            // Another lesson takes its place and ends: the maker's lesson is gone, and no maker stands.
            tutorial.StartTutorialForQuest(QuestType.InfographicsCarousel);
            tutorial.CurrentQuestTutorialSet!.EndTutorial();
            Player.Wait(1.5);
            Assert.Equal(StepTag.mia_task_1_start, Bot.TutorialTag);
            HandOnMiasPortrait("the hand back on Mia's portrait");
        });
    }

    /// <summary>The fields as the first level's lesson leaves them: the aloe vera reaped, horsetail sown and grown.</summary>
    static List<PlantField> RipeWithHorsetail()
    {
        var fields = SolvaneAreasMapController.Map.allPlantFieldOnMap;
        foreach (var field in fields)
        {
            field.Collect(field.position);
            field.Seed(field.position, ItemRef.Get("BaseItem(10)"));
            field.EmulateTime(float.MaxValue);
        }
        // What those harvests brought in is used up: the plant storage has room for the next.
        foreach (var crop in (ItemRef[])[ItemRef.Get("BaseItem(1)"), ItemRef.Get("BaseItem(10)")])
            Staging.Give(crop, -GameState.Instance.GetItemCount(crop));
        Player.Wait(1);
        Assert.All(fields, field => Assert.True(field.IsReadyToCollect));
        Scenes.Find<UIManager>()!.CloseAllPanels();
        return fields;
    }

    static string? Said() =>
        UIManager.IsOnStack(UiPanel.TutorialHudAvatarPanel)
            ? UIManager.Find<TutorialHudAvatarPanelUI>(UiPanel.TutorialHudAvatarPanel)?.bubbleLoc.Term
            : null;

    static void Reap(List<PlantField> fields) =>
        PlantFieldStepJourneys.SweepFrom(
            fields.First(field => StepChain.HandOn(field)),
            hover => hover.GetCollectElement()!.Owner,
            fields,
            opened: hover => Assert.Equal(hover.GetCollectElement()!.Owner, StepChain.Pointed)
        );

    static void Sow(List<PlantField> fields, string plant)
    {
        Player.Until(
            () => fields.Any(field => field.ReadyToSeed && StepChain.HandOn(field)),
            "the hand on an empty field",
            5
        );
        PlantFieldStepJourneys.SweepFrom(
            fields.First(field => StepChain.HandOn(field)),
            hover => hover.GetSeedElement(ItemRef.Get(plant))!.Owner,
            fields,
            pullDown: true,
            opened: hover => Assert.Equal(hover.GetSeedElement(ItemRef.Get(plant))!.Owner, StepChain.Pointed)
        );
    }

    /// <summary>
    /// At level 3 the ripe horsetail is reaped and, the fields left empty, sown again before Diah's story; at level 4
    /// the press's lesson finds them ripe again and has them reaped before its sunflowers are sown.
    /// </summary>
    [Fact]
    public void At_level_3_the_horsetail_is_reaped_and_sown_again_and_the_press_lesson_reaps_it_before_its_sunflowers()
    {
        using var game = AtLevel(3);
        game.Do(() =>
        {
            var fields = RipeWithHorsetail();
            ReachedFrom(StepTag.level_4_notifications_info, StepTag.magazine_lvl_4_response);
            Player.Until(
                () => fields.Any(field => field.IsReadyToCollect && StepChain.HandOn(field)),
                "the hand on a ripe field",
                5
            );
            Reap(fields);
            Player.Until(() => Bot.TutorialTag == StepTag.magazine_lvl_4_sow, "the sowing again", 5);
            Player.Until(() => Said() == "TUTORIAL_V3/MAGAZINE_LVL_4_SOW", "Ann's words on sowing again", 5);
            Sow(fields, "BaseItem(10)");
            Player.Until(() => Bot.TutorialTag == StepTag.josh_chapter_1_start, "Diah's story", 5);
            Assert.All(fields, field => Assert.Equal("BaseItem(10)", field.producedItem?.ToString()));

            Staging.SetLevel(4);
            fields = RipeWithHorsetail();
            Staging.Place("OilPress", RotatableObject.State.building);
            ReachedFrom(StepTag.l4_oil_press_build_confirm, StepTag.l4_oil_press_build_speed_up);
            Player.Until(
                () => fields.Any(field => field.IsReadyToCollect && StepChain.HandOn(field)),
                "the hand on a ripe field",
                5
            );
            Player.Until(() => Said() == "TUTORIAL_V3/L4_OIL_PRESS_BUILD_SPEED_UP_RIPE", "Ann's words on reaping", 5);
            Reap(fields);
            Player.Until(() => Said() == "TUTORIAL_V3/L4_OIL_PRESS_BUILD_SPEED_UP", "Ann's words on sowing", 5);
            Sow(fields, "BaseItem(9)");
            Player.Until(() => Bot.TutorialTag == StepTag.l4_oil_press_build_end, "the step after the sowing", 5);
            Assert.All(fields, field => Assert.Equal("BaseItem(9)", field.producedItem?.ToString()));
        });
    }

    /// <summary>The first field's sunflowers ripe and the other fields sown with chamomile, still growing.</summary>
    static (List<PlantField> Fields, ItemRef Sunflower) SunflowersRipeOnTheFirstField()
    {
        var fields = SolvaneAreasMapController.Map.allPlantFieldOnMap;
        var sunflower = ItemRef.Get("BaseItem(9)");
        foreach (var field in fields)
        {
            field.Collect(field.position);
            field.Seed(field.position, field == fields[0] ? sunflower : ItemRef.Get("BaseItem(10)"));
        }
        fields[0].EmulateTime(float.MaxValue);
        return (fields, sunflower);
    }

    /// <summary>
    /// The sunflowers reaped in a free stretch of level 4, a player who stands still is asked to sow the field again,
    /// the hand on it, as after the level-3 harvest; standing still with nothing reaped asks nothing.
    /// </summary>
    [Fact]
    public void A_sunflower_harvest_in_a_free_stretch_is_followed_by_the_ask_to_sow_again()
    {
        using var game = AtLevel(4);
        game.Do(() =>
        {
            var (fields, sunflower) = SunflowersRipeOnTheFirstField();
            foreach (var crop in (ItemRef[])[ItemRef.Get("BaseItem(1)"), ItemRef.Get("BaseItem(10)")])
                Staging.Give(crop, -GameState.Instance.GetItemCount(crop));
            Player.Wait(1);
            Scenes.Find<UIManager>()!.CloseAllPanels();
            ReachedFrom(StepTag.l4_first_josh_chapter_accept_page, StepTag.l4_first_josh_chapter_gift_open);
            var tutorial = TutorialController_QRN.Instance;
            Player.Wait(FreePlayHand.IdleSeconds + 2);
            Assert.Null(tutorial.CurrentQuestTutorialSet);

            PlantFieldStepJourneys.SweepFrom(fields[0], hover => hover.GetCollectElement()!.Owner, [fields[0]]);
            Assert.Equal(TableState.empty, fields[0].tableState);
            Player.Until(
                () => Said() == "TUTORIAL_V3/L4_SOW_AGAIN_ONE",
                "Ann's words on sowing again",
                FreePlayHand.IdleSeconds + 3
            );
            Sow(fields, "BaseItem(9)");
            Player.Until(() => tutorial.CurrentQuestTutorialSet is null, "the lesson to end", 3);
            Assert.Equal(sunflower, fields[0].producedItem);
            Assert.Equal(StepTag.l4_first_josh_chapter_gift_open, Bot.TutorialTag);
        });
    }

    /// <summary>
    /// The chain at Josh's gift with the first field's ripe sunflowers reaped, the other fields full: the empty field is
    /// the one Ann's ask to sow again is about.
    /// </summary>
    static List<PlantField> FirstFieldReapedAtJoshsGift()
    {
        var (fields, _) = SunflowersRipeOnTheFirstField();
        Player.Wait(1);
        Scenes.Find<UIManager>()!.CloseAllPanels();
        ReachedFrom(StepTag.l4_first_josh_chapter_accept_page, StepTag.l4_first_josh_chapter_gift_open);
        PlantFieldStepJourneys.SweepFrom(fields[0], hover => hover.GetCollectElement()!.Owner, [fields[0]]);
        return fields;
    }

    /// <summary>
    /// The ask to sow again comes of the player's stillness, and they may take up their work as Ann speaks: a field aimed
    /// at from the view as it stood and tapped a second later is the field that opens, the glide to the empty one giving
    /// way to the pointer, rather than slide the view on under it.
    /// </summary>
    [Fact]
    public void A_field_tapped_as_Ann_asks_to_sow_again_is_the_field_aimed_at()
    {
        using var game = AtLevel(4);
        game.Do(() =>
        {
            var fields = FirstFieldReapedAtJoshsGift();
            // The fields to one side of the view, so that the glide to the empty one has a way to go.
            EngineController.Instance.MainCamera.MoveToPoint(fields[0].Centre + new Vector3(-3, 0, 3));
            var aimedAt = fields[^1];
            Player.Until(
                () => Said() == "TUTORIAL_V3/L4_SOW_AGAIN_ONE",
                "Ann's words on sowing again",
                FreePlayHand.IdleSeconds + 3
            );
            // As Ann speaks the player carries the pointer to a field they see and taps it a second later.
            var aimed = Player.OnScreen(aimedAt.Centre);
            Player.GlideTo(aimed);
            Player.Wait(1);
            Player.PressAt(aimed);
            Player.Release();
            Player.Wait(0.5);
            Assert.False(UIManager.IsOnStack(UiPanel.StorageScreen), "The tap opened the plant storage.");
            Assert.Same(aimedAt, PlantFieldHover.GetActive()?.table);
        });
    }

    /// <summary>
    /// A player who rested the pointer on the massage room while looking the screen over taps it just as Ann's ask to
    /// sow again sets the view gliding to the empty field, too soon to have seen the view move: the tap is on the room
    /// they saw, whose board opens, rather than on whatever slid under the pointer since; also when the hand on the
    /// mouse nudged the pointer a pixel or two as the view set out, which stops the glide where it is, and when the
    /// pointer rested elsewhere and jumps to the room with the press, as a hand that moves and clicks in one go.
    /// </summary>
    [Theory]
    [InlineData(false, false)]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void A_room_tapped_as_Ann_asks_to_sow_again_after_a_long_still_look_is_the_room_that_opens(
        bool nudged,
        bool jumped
    )
    {
        using var game = AtLevel(4);
        game.Do(() =>
        {
            var fields = FirstFieldReapedAtJoshsGift();
            var view = EngineController.Instance.MainCamera;
            // The massage room stands well away from the fields, where the player looks it over.
            Player.Look(fields[0].Centre + new Vector3(12, 0, 22));
            var room = Staging.Place("Massage");
            Player.Look(room.Centre);
            var aimed = Targets.Locate(room.Owner) ?? Player.OnScreen(room.Centre);
            Player.GlideTo(jumped ? aimed + new Vector2(-300, -200) : aimed);
            Player.Until(
                () => Said() == "TUTORIAL_V3/L4_SOW_AGAIN_ONE",
                "Ann's words on sowing again",
                FreePlayHand.IdleSeconds + 3
            );
            var lookedAt = view.LookingAt;
            Player.Until(() => view.LookingAt != lookedAt, "the view to set out for the empty field", 3);
            // A third of a second on, too soon to have seen the slow start of the glide, the player taps.
            Player.Wait(0.3);
            if (nudged)
            {
                Input.Send(new InputEvent.PointerMoved(aimed + new Vector2(2, 1)));
                Player.Frames(1);
            }
            Player.PressAt(aimed);
            Player.Release();
            Player.Until(() => UIManager.IsPanelShown(UiPanel.JobBoardPopup), "the massage room's board", 3);
            Assert.False(UIManager.IsOnStack(UiPanel.StorageScreen), "The tap opened a storage.");
        });
    }

    /// <summary>
    /// The press lesson's reap-first sweep over all six ripe fields, with the plant storage room for one harvest: it
    /// reaps that one and passes the rest, without the storage's popup over the lesson, which then sows the one field.
    /// </summary>
    [Fact]
    public void The_press_lessons_sweep_reaps_what_the_plant_storage_takes_and_opens_no_storage_popup()
    {
        using var game = AtLevel(4);
        game.Do(() =>
        {
            var fields = RipeWithHorsetail();
            var me = GameState.Instance;
            var harvest = ResourcesHolder.val.GetItemInfos(ItemRef.Get("BaseItem(10)")).defaultAmount;
            Staging.Give(ItemRef.Get("BaseItem(1)"), me.maximimPlantStorageAmount - me.plantStorageAmount - harvest);
            Staging.Place("OilPress", RotatableObject.State.building);
            ReachedFrom(StepTag.l4_oil_press_build_confirm, StepTag.l4_oil_press_build_speed_up);
            Player.Until(
                () => fields.Any(field => field.IsReadyToCollect && StepChain.HandOn(field)),
                "the hand on a ripe field",
                5
            );
            Reap(fields);
            Player.Wait(1);
            Assert.False(UIManager.IsOnStack(UiPanel.StorageFullPopup), "The storage's popup opened in the lesson.");
            Assert.Equal(5, fields.Count(field => field.IsReadyToCollect));
            Player.Until(() => Said() == "TUTORIAL_V3/L4_OIL_PRESS_BUILD_SPEED_UP_ONE", "Ann's words on one field", 5);
            Sow(fields, "BaseItem(9)");
            Player.Until(() => Bot.TutorialTag == StepTag.l4_oil_press_build_end, "the step after the sowing", 5);
            Assert.False(UIManager.IsOnStack(UiPanel.StorageFullPopup));
        });
    }

    [Theory]
    // While the oil press is built, its sunflowers; after the boat's gift, horsetail until level 6.
    [InlineData(
        4,
        StepTag.l4_oil_press_build_confirm,
        StepTag.l4_oil_press_build_speed_up,
        "BaseItem(9)",
        StepTag.l4_oil_press_build_end
    )]
    [InlineData(5, StepTag.boat_vip_reward, StepTag.boat_vip_gift_outro, "BaseItem(10)", StepTag.level_6_part_1_ann)]
    public void The_hand_leads_the_sowing_of_the_emptied_fields_and_steps_aside_when_none_is_empty(
        int level,
        StepTag before,
        StepTag step,
        string plant,
        StepTag next
    )
    {
        using var game = AtLevel(level);
        game.Do(() =>
        {
            var fields = SolvaneAreasMapController.Map.allPlantFieldOnMap;
            // The six ripe fields of a new resort, reaped: all stand empty.
            foreach (var field in fields)
                field.Collect(field.position);
            Player.Wait(1);
            Assert.All(fields, field => Assert.Equal(TableState.empty, field.tableState));
            Scenes.Find<UIManager>()!.CloseAllPanels();
            // The press being built keeps its hover open, as its placing leaves it: the hand shows all the same.
            if (step == StepTag.l4_oil_press_build_speed_up)
                Staging.Place("OilPress", RotatableObject.State.building);

            ReachedFrom(before, step);
            Sow(fields, plant);
            Player.Until(() => Bot.TutorialTag == next, "the step after the sowing", 5);
            Assert.All(fields, field => Assert.Equal(plant, field.producedItem?.ToString()));

            // Reached again with every field growing, the step has nothing to ask and moves on at once, leaving the
            // guide to the step after it. After the boat's talk, which took the view to the beach, the view goes back
            // to Mia's maker, where the player was.
            RotatableObject? shaker = null;
            if (step == StepTag.boat_vip_gift_outro)
            {
                shaker = Staging.Place("NailProductMaker", RotatableObject.State.working);
                Player.Look(new Vector3(58, 0, 118));
                Player.Wait(0.5);
                Assert.False(BaseTutorialStep.InView(shaker.Centre), "The shaker stands by the beach.");
            }
            ReachedFrom(before, step);
            Player.Wait(1.5);
            Assert.Equal(next, Bot.TutorialTag);
            if (shaker is { } placed)
                Player.Until(() => BaseTutorialStep.InView(placed.Centre), "the view back on the shaker", 6);
            var cloud = UIManager.IsOnStack(UiPanel.TutorialHudAvatarPanel)
                ? UIManager.Find<TutorialHudAvatarPanelController>(UiPanel.TutorialHudAvatarPanel)?.data?.textTerm
                : null;
            Assert.NotEqual($"TUTORIAL_V3/{step.ToString().ToUpperInvariant()}", cloud);
            if (next == StepTag.l4_oil_press_build_end)
                Assert.Equal("TUTORIAL_V3/L4_OIL_PRESS_BUILD_END", cloud);
        });
    }

    /// <summary>
    /// The words fit the fields: with five sown with horsetail and one empty they speak of one field; with five ripe
    /// with another crop, of reaping them first.
    /// </summary>
    [Theory]
    [InlineData(true, "TUTORIAL_V3/BOAT_VIP_GIFT_OUTRO_ONE", "over the empty field.")]
    [InlineData(false, "TUTORIAL_V3/BOAT_VIP_GIFT_OUTRO_RIPE", "Reap the ripe fields first")]
    public void The_sowing_words_speak_of_one_field_left_or_of_reaping_the_ripe_ones_first(
        bool sownWithHorsetail,
        string term,
        string words
    )
    {
        using var game = AtLevel(5);
        game.Do(() =>
        {
            var fields = SolvaneAreasMapController.Map.allPlantFieldOnMap;
            // The six ripe fields of a new resort, one of them reaped: five stand ripe beside one empty.
            fields[0].Collect(fields[0].position);
            if (sownWithHorsetail)
                foreach (var field in fields.Skip(1))
                {
                    field.Collect(field.position);
                    field.Seed(field.position, ItemRef.Get("BaseItem(10)"));
                }
            Player.Wait(1);
            Assert.Equal(1, fields.Count(field => field.tableState == TableState.empty));
            Scenes.Find<UIManager>()!.CloseAllPanels();

            ReachedFrom(StepTag.boat_vip_reward, StepTag.boat_vip_gift_outro);
            Player.Until(() => Said() is not null, "Ann's words", 5);
            Assert.Equal(term, Said());
            Assert.Contains(words, Localization.Get(Said()));
        });
    }

    /// <summary>The chain runs the step as reached from the one before it, not loaded: a load takes its way back.</summary>
    static void ReachedFrom(StepTag before, StepTag step)
    {
        var chain = new LinearTutorialSet(before);
        TutorialController_QRN.Instance.LinearTutorialSet = chain;
        chain.SetStep(TutorialController_QRN.Database.GetStepByTag(step)!, checkRollback: false, fromSave: false);
    }

    static SceneObject HandOnMiasPortrait(string what)
    {
        SceneObject? portrait = null;
        Player.Until(
            () =>
                (portrait = ChapterLookup.Portrait(StoryCharacter.StoryCharacterTag.nail_artist_character)) != null
                && StepChain.Pointed == portrait,
            what,
            5
        );
        return portrait!;
    }

    /// <summary>
    /// The press lesson's unwrapping begins while the press is still being built when there was nothing to sow: a tap
    /// on the site would open only the offer to pay for the rest of the work. Its words say what comes, the next
    /// move's hand shows the player what to do meanwhile, and the lesson's hand comes with the wrapping.
    /// </summary>
    [Fact]
    public void The_press_lessons_hand_waits_for_the_wrapping_and_meanwhile_leads_to_the_next_move()
    {
        using var game = AtLevel(4);
        game.Do(() =>
        {
            Scenes.Find<UIManager>()!.CloseAllPanels();
            var press = Staging.Place("OilPress", RotatableObject.State.building);
            ReachedFrom(StepTag.l4_oil_press_build_speed_up, StepTag.l4_oil_press_build_end);
            Player.Until(() => UIManager.IsOnStack(UiPanel.TutorialHudAvatarPanel), "the lesson's words", 5);
            Player.Wait(1);
            Assert.False(StepChain.HandOn(press), "The hand is on a site whose tap offers only to pay.");
            // The site's hover, left open by its placing, shut: the player stands still.
            Player.Press(Key.Escape);

            Player.Until(
                () => FreePlayHand.Pointed is { } move && move != press && StepChain.HandOn(move),
                "the hand on the next move",
                FreePlayHand.IdleSeconds + FreePlayHand.GlideIdleSeconds + 3
            );
            Assert.Equal(StepTag.l4_oil_press_build_end, Bot.TutorialTag);
            Player.Until(() => press.state == RotatableObject.State.waitingForUser, "the press wrapped", 60);
            Player.Until(() => StepChain.HandOn(press), "the hand on the wrapped press", 3);
        });
    }

    [Fact]
    public void The_boat_waits_until_Mias_maker_is_built_and_unwrapped()
    {
        using var game = AtMiasLevel(5);
        game.Do(() =>
        {
            ReachedFrom(StepTag.mia_task_1_start, StepTag.mia_nail_maker_building);
            // Placed from the shop by Mia's task, the maker is still being built when its placing screen closes.
            Staging.Place("NailProductMaker", RotatableObject.State.building);
            Player.Wait(2);
            Assert.Equal(StepTag.mia_nail_maker_building, Bot.TutorialTag);
            Assert.False(UIManager.IsOnStack(UiPanel.DialoguePopup));
        });
        // Mia's task's own lesson is not kept in the save: a reload during the building comes back to her task, which
        // sees the maker standing and waits for it again, with no boat talk yet.
        game.Restart();
        game.Do(() =>
        {
            Player.Wait(2);
            Assert.Equal(StepTag.mia_nail_maker_building, Bot.TutorialTag);
            Assert.False(UIManager.IsOnStack(UiPanel.DialoguePopup));
            var maker = SolvaneAreasMapController.Map!.FindRotatableObject("NailProductMaker", false)!;
            Assert.Equal(RotatableObject.State.building, maker.state);

            maker.EmulateTime(float.MaxValue);
            Player.Until(() => Bot.TutorialTag == StepTag.mia_nail_maker_unpack, "the unwrapping step", 5);
            Player.Until(() => StepChain.HandOn(maker), "the hand on the maker", 5);
            Player.Tap(maker);
            Player.Until(() => maker.state == RotatableObject.State.working, "the maker to be unwrapped", 5);
            Player.Until(() => Bot.TutorialTag == StepTag.boat_intro, "the boat's step", 5);
        });
    }

    /// <summary>Mia's maker built, its hand on it, and the tap that unwraps it.</summary>
    static RotatableObject UnwrapMiasMaker()
    {
        ReachedFrom(StepTag.mia_task_1_start, StepTag.mia_nail_maker_building);
        var maker = Staging.Place("NailProductMaker", RotatableObject.State.building);
        maker.EmulateTime(float.MaxValue);
        Player.Until(() => StepChain.HandOn(maker), "the hand on the maker", 5);
        Player.Tap(maker);
        return maker;
    }

    /// <summary>
    /// The boat's arrival comes of itself once the maker is unwrapped: it waits for the tap on the maker's box to be
    /// over, so the player sees the maker stand unwrapped and the talk comes after, rather than opening under the tap.
    /// </summary>
    [Fact]
    public void The_boats_talk_waits_for_the_tap_that_unwraps_Mias_maker_to_be_over()
    {
        using var game = AtMiasLevel(5);
        game.Do(() =>
        {
            var maker = UnwrapMiasMaker();
            var camera = EngineController.Instance.MainCamera;
            Player.Until(() => UIManager.IsPanelShown(UiPanel.DialoguePopup), "the boat's talk", 10);
            Assert.Equal(RotatableObject.State.working, maker.state);
            Assert.True(
                camera.SincePress >= CameraController.PressQuietSeconds,
                $"The boat's talk opened {camera.SincePress:0.00} s after the tap on the maker's box."
            );
        });
    }

    /// <summary>
    /// Having unwrapped Mia's maker, the player looks at it a moment and taps it again to open it: the maker's box opens
    /// at that tap, not the boat's talk that comes of itself, and the talk comes once the box is shut.
    /// </summary>
    [Fact]
    public void Mias_maker_tapped_again_after_its_unwrapping_opens_before_the_boats_talk()
    {
        using var game = AtMiasLevel(5);
        game.Do(() =>
        {
            var maker = UnwrapMiasMaker();
            var camera = EngineController.Instance.MainCamera;
            Player.Until(() => camera.SinceIslandPress >= 2.9, "a moment's look at the unwrapped maker", 5);
            Player.PressAt(Targets.Locate(maker.Owner) ?? Player.OnScreen(maker.Centre));
            Player.Release();
            Player.Until(() => UIManager.IsPanelShown(UiPanel.ProductionPopup), "the maker's box", 3);
            Player.Wait(1);
            Assert.Equal(UiPanel.ProductionPopup, UIManager.Stack.First().panelType);
            Assert.True(
                UIManager.Find<DialoguePopupInitializer>(UiPanel.DialoguePopup) is not { } talk
                    || !UIManager.IsOnStack(UiPanel.DialoguePopup)
                    || talk.Owner.Get<CanvasGroup>() is { Alpha: 0 },
                "The boat's talk stands over the maker's box."
            );
            UIManager.Find<ProductionInitializer>(UiPanel.ProductionPopup)!.Exit();
            Player.Until(() => UIManager.Stack.First().panelType == UiPanel.DialoguePopup, "the boat's talk", 10);
            Assert.Equal(StepTag.boat_intro, Bot.TutorialTag);
        });
    }

    [Fact]
    public void A_reload_mid_chain_keeps_the_wheels_button_hidden_until_its_step_has_passed()
    {
        using var game = AtLevel(7);
        // The HUD is built before the tutorial loads: the button must still follow the step it loads at.
        foreach (var (step, shown) in new[] { (StepTag.level_6_part_1_ann, false), (StepTag.level_8_ann_start, true) })
        {
            game.Run($"stage tutorial {step}");
            Assert.Equal(
                (step, shown),
                (step, game.Ask(() => HUDPanelUI.Current!.GetWheelOfFortuneButton().Owner.ActiveSelf))
            );
        }
    }

    static RotatableToUnlock Bridge() =>
        SolvaneAreasMapController.Map!.GetRotatableToUnlock(RotatableToUnlock.BRIDGE_TAG)!;

    /// <summary>Plays as the bot does, screens that open by themselves closed, until the chain stands at a step.</summary>
    static void PlayUntil(Game game, StepTag tag)
    {
        List<string> done = [];
        for (var turns = 0; game.Ask(() => Bot.TutorialTag) != tag; turns++)
        {
            Assert.True(turns < TurnsPerStep, $"The chain stays at {game.Ask(() => Bot.TutorialTag)}, not {tag}.");
            BotStep step;
            try
            {
                step = game.Ask(() => Bot.Step());
            }
            catch (DriveException error)
            {
                throw new DriveException(
                    $"{error.Message}\nAfter: {string.Join("; ", done.Where(d => !d.StartsWith("waited")).TakeLast(12))}"
                );
            }
            done.Add(step.Did == "" ? $"waited for {step.WaitingFor}" : step.Did);
            if (step.Did == "")
                game.Wait(Math.Clamp(step.WaitSeconds + 1, 2, 60));
        }
    }

    /// <summary>One level more, its screen shown and closed as a player closes it, before anything else goes on.</summary>
    static void LevelUp(Game game)
    {
        game.Run("stage xp next");
        game.Until(() => UIManager.IsPanelShown(UiPanel.LevelUpScreen), 10);
        for (var turns = 0; game.Ask(() => UIManager.IsOnStack(UiPanel.LevelUpScreen)); turns++)
        {
            Assert.True(turns < 20, "The level-up screen stays open.");
            if (game.Ask(() => Bot.Step()).Did == "")
                game.Wait(2);
        }
    }

    [Fact]
    public void The_bars_beyond_the_bridge_are_pointed_at_when_their_level_comes_with_the_bridge_open()
    {
        using var game = AtLevel(26);
        game.Run("stage coins 900000");
        game.Run("stage diamonds 9000");
        for (var tool = 0; tool < SpecialItems; tool++)
            game.Run($"stage give SpecialItem({tool}) 20");
        game.Do(() =>
        {
            // The festival's lesson was had at level 9, as in play, and does not come back at every level here.
            GameState.Instance.GlobalEventsTutorialCompleted = true;
            // The snack bar's level is awaited from two levels before, while the bridge is mended, which takes days.
            ReachedFrom(StepTag.unlock_salt_field_close, StepTag.level_27_ann_start);
            Player.Wait(1);
            Scenes.Find<UIManager>()!.CloseAllPanels();
            Player.Tap(Bridge());
            Player.Until("Confirm", 5);
            Player.Click("Confirm");
            Player.Until(() => Bridge().state == RotatableObject.State.building, "the bridge to be mended", 5);
            Assert.Equal(StepTag.level_27_ann_start, Bot.TutorialTag);
        });
        // Its level comes with the bridge still unfinished: nothing to point at beyond it yet, so the chain moves on.
        LevelUp(game);
        PlayUntil(game, StepTag.level_33_ann_start);
        game.Do(() =>
        {
            Bridge().EmulateTime(float.MaxValue);
            Player.Until(
                () => Bridge().state == RotatableObject.State.waitingForUser,
                "the bridge to be ready to unwrap",
                5
            );
            Scenes.Find<UIManager>()!.CloseAllPanels();
            Player.Tap(Bridge());
            Player.Until(
                () => Bridge().GetObjectState() == RotatableToUnlock.UnlockableObjectState.unlocked,
                "the bridge to open",
                8
            );
        });
        // The bridge's own lesson is had as it opens, before any level comes.
        for (
            var turns = 0;
            game.Ask(() =>
                TutorialController_QRN.Instance.CurrentQuestTutorialSet?.CurrentStep is { IsReleased: false }
            );
            turns++
        )
        {
            Assert.True(turns < 40, "The bridge's lesson does not end.");
            if (game.Ask(() => Bot.Step()).Did == "")
                game.Wait(2);
        }
        // By the champagne bar's level the bridge stands: the hand leads to the bar, and the bar is bought by it.
        while (game.Ask(() => GameState.Instance.actualLevel) < 33)
            LevelUp(game);
        PlayUntil(game, StepTag.unlock_champaign_bar_pointer);
        // The orchard is not open in this staged resort, so its pointer at level 36 makes way for level 41.
        PlayUntil(game, StepTag.level_41_ann_start);
        Assert.True(
            game.Ask(() =>
                SolvaneAreasMapController.Map!.FindRotatableObject("champagne_bar")?.state
                    is RotatableObject.State.building
                        or RotatableObject.State.waitingForUser
                        or RotatableObject.State.working
            )
        );
    }

    /// <summary>
    /// Once the massage room is unwrapped Ann asks for a tap on it. Standing in clear view, it stays where the player sees
    /// it, and a tap aimed at it after reading her words a while opens it; standing at the screen's edge, the view sets
    /// out for it with her words, and a tap that jumps to where the room was as the view set out opens it too.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_massage_room_tapped_where_it_stood_as_Ann_asks_for_it_opens(bool inClearView)
    {
        using var game = WithChain();
        game.Do(() =>
        {
            Player.Wait(2);
            Scenes.Find<UIManager>()!.CloseAllPanels();
            var room = Staging.Place("Massage", RotatableObject.State.waitingForUser);
            ReachedFrom(StepTag.massage_treatment_unwrap, StepTag.massage_treatment_unwrap_outro);
            var view = EngineController.Instance.MainCamera;
            // Off the middle, in view or at the screen's left edge.
            Player.Look(room.Centre + (inClearView ? new Vector3(3, 0, -3) : new Vector3(7, 0, -7)));
            Player.Until(() => StepChain.HandOn(room), "the hand on the wrapped room", 10);
            Player.PressAt(Targets.Locate(room.Owner) ?? Player.OnScreen(room.Centre));
            Player.Send(new InputEvent.Button(MouseButton.Left, Down: false));
            Player.Until(() => Said() == "TUTORIAL_V3/MASSAGE_TREATMENT_TAP", "Ann's ask for a tap on the room", 3);
            var aimed = Targets.Locate(room.Owner) ?? Player.OnScreen(room.Centre);
            var lookedAt = view.LookingAt;
            // The player reads, the pointer at rest where it unwrapped the room, or carried off it.
            if (inClearView)
            {
                Player.Send(new InputEvent.PointerMoved(new(Screen.Width / 2f, Screen.Height * 0.9f)));
                Player.Wait(2.5);
            }
            else
            {
                Player.Wait(0.2);
                Assert.True(view.LookingAt != lookedAt, "The view waited to set out after Ann's words.");
                Player.Wait(CameraController.ReactionSeconds - 0.3);
            }
            if (inClearView)
                Assert.Equal(lookedAt, view.LookingAt);
            Player.PressAt(aimed);
            Player.Release();
            Player.Until(
                () => StepChain.Current() == StepTag.treatment_requirements_vignette,
                "the room opened by the tap",
                3
            );
        });
    }

    /// <summary>
    /// The player has the view on the massage room, far from Mia's maker, as the maker finishes and the view sets out
    /// for it with Ann's words. Seeing the view move, the player reaches for the room where it now stands, which stops
    /// the glide, and rests the pointer on it a moment before tapping: the view does not go on under the pointer, and
    /// the tap opens the room.
    /// </summary>
    [Fact]
    public void A_room_reached_for_as_a_finished_makers_glide_runs_opens_at_the_tap()
    {
        using var game = AtMiasLevel(5);
        game.Do(() =>
        {
            ReachedFrom(StepTag.mia_task_1_start, StepTag.mia_nail_maker_building);
            var room = Staging.Place("Massage", RotatableObject.State.working);
            Player.Wait(1);
            Scenes.Find<UIManager>()!.CloseAllPanels();
            Player.Look(room.Centre + new Vector3(-25, 0, 25));
            var maker = Staging.Place("NailProductMaker", RotatableObject.State.building);
            Player.Look(room.Centre + new Vector3(2, 0, -2));
            Player.Send(new InputEvent.PointerMoved(new(Screen.Width * 0.8f, Screen.Height * 0.2f)));
            Player.Wait(3);
            var view = EngineController.Instance.MainCamera;
            var lookedAt = view.LookingAt;
            var from = Input.PointerPosition;

            maker.EmulateTime(float.MaxValue);
            Player.Wait(1);
            Assert.True(view.LookingAt != lookedAt, "The view did not set out for the finished maker.");
            var aimed = Targets.Locate(room.Owner) ?? Player.OnScreen(room.Centre);
            const int CarryFrames = 18;
            for (var frame = 1; frame <= CarryFrames; frame++)
            {
                Player.Send(new InputEvent.PointerMoved(Vector2.Lerp(from, aimed, (float)frame / CarryFrames)));
                Player.Frames(1);
            }
            Player.Wait(1.5);
            Player.PressAt(aimed);
            Player.Release();
            Player.Until(() => UIManager.IsOnStack(UiPanel.JobBoardPopup), "the room's board opened by the tap", 3);
        });
    }

    /// <summary>
    /// Ann's "Tap the shop button" before the oil press is bought sends the player to the HUD: the view stays where the
    /// player has it, where it flew to the fields with her words.
    /// </summary>
    [Fact]
    public void Anns_ask_for_the_shop_before_the_oil_press_leaves_the_view_where_it_is()
    {
        using var game = AtMiasLevel(4);
        game.Do(() =>
        {
            var view = EngineController.Instance.MainCamera;
            Player.Look(new Vector3(90, 0, 90));
            var lookedAt = view.LookingAt;
            ReachedFrom(StepTag.l4_oil_press_build_info, StepTag.l4_oil_press_shop_arrow);
            Player.Until(() => Said() == "TUTORIAL_V3/L4_OIL_PRESS_SHOP_ARROW", "Ann's ask for the shop", 5);
            Player.Wait(3);
            Assert.True(
                Vector3.Distance(lookedAt, view.LookingAt) < 0.1f,
                $"The view went from {lookedAt} to {view.LookingAt} as Ann asked for the shop."
            );
        });
    }
}
