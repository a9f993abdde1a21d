/*
 * Checks how a panel grows when shown and shrinks when closed. Mostrar opens it, and
 * DesativarObjeto shrinks it and then hides objetoParaDesativar, or the panel's own object when
 * that is not set. The growth waits 0.05 s and takes 0.3 s; the shrink takes 0.3 s. Throughout, a
 * panel that is hidden or done moving must be back at its own scale, so that no half-finished
 * motion becomes the size of the next showing.
 */
using System.Numerics;
using Grillhouse.Game.Presentation;
using Grillhouse.Platform.Rendering;
using Grillhouse.Platform.Runtime;
using Grillhouse.Platform.Tweens;

namespace Grillhouse.Game.Tests.Presentation;

public sealed class TweenerAnimationTests : IDisposable
{
    /// <summary>
    /// Differs from one, so a growth that ended at Vector3.One instead of the panel's own scale
    /// would fail.
    /// </summary>
    private static readonly Vector3 Rest = new(0.8f, 0.8f, 1);

    private readonly TestGame game = new();

    public void Dispose() => game.Dispose();

    /// <summary>A hidden screen holding a panel, at a rest scale other than one, whose close hides the screen.</summary>
    private (GameObject Screen, TweenerAnimation Panel) Screen()
    {
        var screen = game.World.CreateObject("Screen");
        var panel = game.World.CreateObject("Panel", screen.transform);
        // Set before the component is added, so the scale it finds on the panel is Rest whenever
        // it looks.
        panel.transform.localScale = Rest;
        var motion = panel.AddComponent(new TweenerAnimation { objetoParaDesativar = screen });
        screen.SetActive(false);
        return (screen, motion);
    }

    [Fact]
    public void Shown_it_grows_to_its_own_scale_after_its_delay()
    {
        var (_, panel) = Screen();
        var clock = new MotionClock(game);
        panel.Mostrar();
        // Zero at once, before the delay has passed, so the panel does not flash at full size
        // first.
        Assert.Equal(Vector3.Zero, panel.transform.localScale);

        MotionClock.AtOrJustAfter(0.05, clock.StepUntil(() => panel.transform.localScale.X > 0));
        MotionClock.AtOrJustAfter(0.35, clock.StepUntil(() => panel.transform.localScale == Rest));
    }

    /// <summary>
    /// Quality 0 drops the growth but not the shrink: the close takes 0.3 s in both rows.
    /// </summary>
    [Theory]
    [InlineData(2, true)]
    [InlineData(0, false)]
    public void The_close_shrinks_it_then_hides_the_screen_and_leaves_the_panel_at_rest_at_every_quality(int quality, bool grows)
    {
        game.World.Quality().level = quality;
        var (screen, panel) = Screen();
        panel.Mostrar();
        Assert.Equal(grows ? Vector3.Zero : Rest, panel.transform.localScale);
        game.Host.StepSeconds(0.5f);
        Assert.Equal(Rest, panel.transform.localScale);

        // Started before the close, so the 0.3 s expected below includes the 0.15 s stepped by
        // hand.
        var clock = new MotionClock(game);
        panel.DesativarObjeto();
        game.Host.StepSeconds(0.15f);
        Assert.True(screen.activeSelf);
        // Halfway through the shrink, the scale must lie strictly between nothing and Rest.
        Assert.InRange(panel.transform.localScale.X, 0.01f, Rest.X - 0.01f);

        MotionClock.AtOrJustAfter(0.3, clock.StepUntil(() => !screen.activeSelf));
        Assert.Equal(Rest, panel.transform.localScale);
        // Only the screen is switched off; the panel keeps its own flag, so it shows again when
        // the screen does.
        Assert.True(panel.gameObject.activeSelf);
    }

    [Fact]
    public void Closed_while_it_grows_it_is_closed_and_grows_whole_at_the_next_showing()
    {
        var (screen, panel) = Screen();
        panel.Mostrar();
        // Falls inside the growth, which runs from 0.05 to 0.35 s.
        game.Host.StepSeconds(0.15f);
        panel.DesativarObjeto();
        game.Host.StepSeconds(0.35f);
        Assert.False(screen.activeSelf);

        // The growth stopped with the close: nothing writes the scale while the screen is hidden.
        game.Host.StepSeconds(0.5f);
        Assert.Equal(Rest, panel.transform.localScale);
        Assert.False(game.World.Tweens().IsTweening(panel.gameObject));

        panel.Mostrar();
        Assert.Equal(Vector3.Zero, panel.transform.localScale);
        game.Host.StepSeconds(0.4f);
        Assert.True(screen.activeSelf);
        Assert.Equal(Rest, panel.transform.localScale);
    }

    [Fact]
    public void Shown_again_while_it_shrinks_it_stays_open_whole()
    {
        var (screen, panel) = Screen();
        panel.Mostrar();
        game.Host.StepSeconds(0.5f);
        panel.DesativarObjeto();
        game.Host.StepSeconds(0.15f);

        panel.Mostrar();
        // Reopening in mid-shrink puts the scale back whole at once, where a first showing starts
        // from zero.
        Assert.Equal(Rest, panel.transform.localScale);
        // Runs well past the moment the interrupted close would have hidden the screen, so a
        // leftover one would show up here.
        game.Host.StepSeconds(1);
        Assert.True(screen.activeSelf);
        Assert.Equal(Rest, panel.transform.localScale);

        // Its close still works after that.
        panel.DesativarObjeto();
        game.Host.StepSeconds(0.35f);
        Assert.False(screen.activeSelf);
    }

    [Fact]
    public void Hidden_some_other_way_mid_growth_it_comes_back_whole()
    {
        var (screen, panel) = Screen();
        panel.Mostrar();
        game.Host.StepSeconds(0.15f);
        screen.SetActive(false);
        // Hiding by itself must restore the scale, as no close has run.
        Assert.Equal(Rest, panel.transform.localScale);

        // With no growth at this level, nothing would mend a scale left partway, so a whole panel
        // proves that the hiding restored it.
        game.World.Quality().level = 0;
        screen.SetActive(true);
        game.Host.Step();
        Assert.Equal(Rest, panel.transform.localScale);
    }

    [Fact]
    public void The_slide_starts_at_its_first_point_and_ends_at_its_second_as_it_grows()
    {
        var element = game.World.CreateObject("Element");
        element.SetActive(false);
        var motion = element.AddComponent(new TweenerAnimation { MoveAnimation = true, posicaoInicial = new(-400, 0, 0), posicaoFinal = new(20, 30, 0) });
        // Activation alone starts the motion; Mostrar is not called here.
        element.SetActive(true);
        Assert.Equal(new Vector3(-400, 0, 0), element.transform.position);
        Assert.Equal(Vector3.Zero, element.transform.localScale);

        // Just past the 0.35 s at which growth and slide both end.
        game.Host.StepSeconds(0.36f);
        Assert.Equal(new Vector3(20, 30, 0), element.transform.position);
        Assert.Equal(Vector3.One, element.transform.localScale);

        motion.DesativarObjeto();
        game.Host.StepSeconds(0.35f);
        // No objetoParaDesativar was set, so the close hides the element itself.
        Assert.False(element.activeSelf);
        Assert.Equal(Vector3.One, element.transform.localScale);
    }
}
