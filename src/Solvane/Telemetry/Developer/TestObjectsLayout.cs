/*
 * Builds the developer commands panel. Build creates the components whose methods the buttons
 * call, lets the widget calls fill the labels and slider of TestObjects, and attaches all four
 * components to the finished layer. Ordinary commands are bound directly to methods, while
 * WheelCommand makes one button for each name the wheel of fortune controller lists and passes
 * that name's position back as the command's index.
 */
using static Solvane.Widgets;

namespace Solvane;

[Panel(UiPanel.DeveloperCommands, Background = ScreenBackgroundType.none, IgnoreHudState = true, IsSilent = true)]
static class TestObjectsLayout
{
    /// <summary>Three to a row, so that the longest name stays legible in a tall window.</summary>
    const float GridCommandWidth = 400;

    /// <summary>A switch of the wheel of fortune, which relabels itself when it toggles.</summary>
    static SceneObject WheelCommand(string text, int index)
    {
        // The empty action is only a placeholder: Run needs the button, which exists only after
        // Command has made it, so the real action is set below.
        var node = DeveloperWidgets.Command(text, () => { }).Width(GridCommandWidth);
        var button = node.Get<ButtonUI>()!;
        void Run()
        {
            // The wheel is looked up at each press; without one the press does nothing and the
            // label stays. Otherwise the command's returned text becomes the new label, and Run is
            // passed again because SetButton takes the action and the label together.
            if (WheelOfFortuneController.Current is { } wheel)
                button.SetButton(Run, wheel.RunDeveloperCommand(index));
        }
        button.SetButton(Run, text);
        return node;
    }

    static SceneObject Build()
    {
        // These must exist before the tree is built, since the out arguments write into commands
        // and the buttons bind to methods of all four. Having attaches them at the end, which the
        // word check relies on to run its routine. The parent of templates stays null, so "No
        // image hits" covers the whole scene. "Wipe preferences" needs no instance here, as its
        // Run is static and spawns its own.
        var commands = new TestObjects();
        var market = new zededadudTester();
        var test = new MultiThreadTest();
        var templates = new TemplateDevHelp();
        SceneObject Command(string text, Action action) => DeveloperWidgets.Command(text, action).Width(300);
        SceneObject GridCommand(string text, Action action) =>
            DeveloperWidgets.Command(text, action).Width(GridCommandWidth);
        // SliderBar assigns commands.slider, so it has to run before the range is set. The range
        // is in whole percent, 0 to 300, which dev_treatMultiplier turns into factors from 0 to 3.
        // It is set before commands is attached, so that OnCreated puts the stored percentage on a
        // slider that already has its range.
        var slider = SliderBar(out commands.slider, 420);
        (commands.slider.MinValue, commands.slider.MaxValue, commands.slider.WholeNumbers) = (0, 300, true);
        // On a layer of its own, the panel is fitted into a narrow or tall window as the popups are.
        return Layer(
                Column(
                        14,
                        Text("Developer commands", TextStyle.Heading),
                        Row(
                            12,
                            Text("Clock", TextStyle.Body),
                            Command("x1", () => commands.dev_productionTimeCounter(1)),
                            Command("x10", () => commands.dev_productionTimeCounter(10)),
                            Command("x100", () => commands.dev_productionTimeCounter(100)),
                            Label(out commands.timeScale, TextStyle.Body).Literal()
                        ),
                        Row(
                            12,
                            Text("Treatments", TextStyle.Body),
                            slider,
                            Label(out commands.treatMultiplier, TextStyle.Body).Literal()
                        ),
                        Grid(
                            3,
                            12,
                            GridCommand("Sync story", commands.dev_SynchroStory),
                            GridCommand("Finish chapters", commands.dev_SCompleteAllOpenedChapters),
                            GridCommand("Order", commands.dev_MakeOrder),
                            GridCommand("Collect order", commands.dev_CollectOrderRewards),
                            GridCommand("Speed up order", commands.dev_SpeedUpOrder),
                            GridCommand("Order state", commands.dev_ShowOrderState),
                            GridCommand("Order time", commands.dev_ShowTimeTillOrderWillBefinished),
                            GridCommand("Voucher", commands.dev_GiftVoucher),
                            GridCommand("Vouchers", commands.dev_PrintVoucherAmount),
                            GridCommand("Sync event", commands.dev_SynchroGlobalEvent),
                            GridCommand("Finish event", commands.dev_FinishGlobalEvent),
                            GridCommand("New event tasks", commands.dev_GenerateNewEventTasks),
                            GridCommand("Event progress", commands.dev_IncrementGlobalEventProgress),
                            GridCommand("Service cards", commands.dev_AddUniversityCard),
                            GridCommand("Market offer", market.TestStandardPost),
                            GridCommand("Advertised offer", market.TestAdvertisedPost),
                            GridCommand("My offers", market.TestRefreshUserOrders),
                            GridCommand("Word check", test.Begin),
                            GridCommand("No image hits", templates.TurnOffRaycasts),
                            GridCommand("Wipe preferences", DeletePreferences.Run)
                        ),
                        Grid(3, 12, [.. WheelOfFortuneController.DeveloperCommandNames.Select(WheelCommand)])
                    )
                    .Pad(36, 36)
                    .On(Skins.Rounded)
                    .Blocking()
                    .At(Anchor.Center)
                    .Named("DeveloperCommands")
            )
            .Having(commands, market, test, templates);
    }
}
