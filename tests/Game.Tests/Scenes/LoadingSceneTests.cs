/*
 * Checks the loading screen's bar, its percentage text and the switch to the target scene. Start
 * builds a game with the loading scene and a target whose preparation is a chosen number of empty
 * steps, so the step count alone sets how finely the bar moves. Each test then steps the host and
 * reads the loader's bar and text.
 */
using Grillhouse.Game.Core;
using Grillhouse.Game.Scenes.Loading;
using Grillhouse.Platform.Rendering;
using Grillhouse.Platform.Runtime;

namespace Grillhouse.Game.Tests.Scenes;

public sealed class LoadingSceneTests
{
    private static (TestGame Game, CarregamentosInicial Loader) Start(string culture, int steps)
    {
        var target = new SceneDefinition("Target", _ => { }) { Preparation = [.. Enumerable.Repeat<Action<World>>(_ => { }, steps)] };
        var game = new TestGame(culture, scenes: [LoadingScene.Definition("Target"), target]);
        game.Host.Load(LoadingScene.Name);
        return (game, game.World.FindObjectOfType<CarregamentosInicial>()!);
    }

    [Fact]
    public void The_bar_waits_a_second_then_fills_and_reads_100_percent_before_the_switch()
    {
        var (game, loader) = Start("en-US", steps: 4);
        // Start hands over an open game, and this second name for it is what disposes it when the
        // test ends.
        using var _ = game;
        game.Host.StepSeconds(0.9f);
        Assert.Equal(0f, loader.sl!.fillAmount);
        Assert.Equal(Screen.NeverSleep, game.World.GetSystem<Screen>().sleepTimeout);

        game.Host.StepUntil(() => loader.txt!.text == "100.00% ", maxFrames: 120);
        Assert.Equal(1f, loader.sl.fillAmount);
        Assert.Equal(LoadingScene.Name, game.World.Scenes.ActiveScene);

        // The full bar is seen while the loading scene is still active; the switch follows within
        // two frames.
        game.Host.Step(2);
        Assert.Equal("Target", game.World.Scenes.ActiveScene);
    }

    [Fact]
    public void A_comma_culture_shows_a_comma_in_the_percentage_from_the_first_frame()
    {
        var (game, loader) = Start("pt-BR", steps: 200);
        using var _ = game;
        game.Host.Step();
        Assert.Equal("0,00% ", loader.txt!.text);

        // With 200 steps each one adds 0.5 percent, so step 91 gives 91 / 200 = 0.455, shown as
        // 45,50%.
        game.Host.StepUntil(() => loader.sl!.fillAmount >= 0.455f, maxFrames: 400);
        Assert.Equal("45,50% ", loader.txt!.text);
    }

    [Fact]
    public void A_missing_target_scene_says_so_instead_of_hanging_at_zero()
    {
        var game = new TestGame(scenes: [LoadingScene.Definition("Nowhere")]);
        using var _ = game;
        game.Host.Load(LoadingScene.Name);
        // Runs just past the one-second wait, after which the target is looked for.
        game.Host.StepSeconds(1.2f);
        Assert.Equal("\"Nowhere\"?", game.World.FindObjectOfType<CarregamentosInicial>()!.txt!.text);
    }
}
