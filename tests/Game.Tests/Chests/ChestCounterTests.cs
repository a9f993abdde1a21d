/*
 * Checks the chest counters on the screen against the chest counts in the store. Each test writes
 * counts, builds a ChestScene and reads the labels back through Count, Total and AssertLook.
 * Counts meant to be there from the start are written before Build, while later writes need a host
 * step before the labels follow.
 */
using System.Numerics;
using Grillhouse.Game.Core;
using Grillhouse.Game.Presentation;
using Grillhouse.Game.Progression;
using Grillhouse.Platform.Rendering;
using Grillhouse.Platform.Ui;

namespace Grillhouse.Game.Tests.Chests;

public sealed class ChestCounterTests
{
    private static readonly Rgba Green = new(0, 1, 0, 1);
    private static readonly Rgba Red = new(1, 0, 0, 1);

    private static UiText Count(ChestScene scene, int kind) =>
        scene.Screen.transform.Find($"Panel/Kind {kind}/Count")!.gameObject.GetComponent<UiText>()!;

    private static UiText Total(ChestScene scene) => scene.World.FindObjectOfType<VerificadorDePresentes>()!.txtQtsLoots!;

    /// <summary>
    /// One flag decides both signs: a held count must be green with its pulse enabled, an empty one
    /// red with the pulse disabled.
    /// </summary>
    private static void AssertLook(UiText label, string text, bool held)
    {
        Assert.Equal(text, label.text);
        Assert.Equal(held ? Green : Red, label.colour);
        var pulse = label.gameObject.GetComponent<AlteradorDeTamanho>()!;
        Assert.Equal(held, pulse.enabled);
    }

    [Fact]
    public void Counters_are_green_and_pulse_above_0_and_red_and_still_at_0()
    {
        using var scene = new ChestScene(0);
        // No common chest key at all: it reads 0.
        scene.Store.writeInt(ChestKeys.Epic, 2);
        scene.Store.writeInt(ChestKeys.Legendary, 1);
        scene.Build();
        scene.Click(scene.ChestButton);
        // Half a second gives the pulse time to move the scale away from one, which the last
        // assertion relies on.
        scene.Game.Host.StepSeconds(0.5f);

        AssertLook(Total(scene), "3!", held: true);
        AssertLook(Count(scene, 0), "0!", held: false);
        AssertLook(Count(scene, 1), "2!", held: true);
        AssertLook(Count(scene, 2), "1!", held: true);
        Assert.Equal(Vector3.One, Count(scene, 0).transform.localScale);
        Assert.NotEqual(Vector3.One, Count(scene, 1).transform.localScale);
    }

    [Fact]
    public void A_chest_won_or_spent_shows_in_the_same_frame_and_a_count_back_at_0_comes_to_rest()
    {
        using var scene = new ChestScene(0).Build();
        scene.Click(scene.ChestButton);
        AssertLook(Total(scene), "0!", held: false);

        // As a login reward or a mission pays one: written during the frame, shown late in it.
        scene.World.Scheduler.After(0, () => scene.Store.writeInt(ChestKeys.Common, 1), scene.Manager);
        scene.Game.Host.Step();
        AssertLook(Total(scene), "1!", held: true);
        AssertLook(Count(scene, 0), "1!", held: true);

        // Lets the pulse run first, so that the scale of exactly one below shows a reset and not a
        // pulse that had yet to start.
        scene.Game.Host.StepSeconds(0.3f);
        scene.Store.writeInt(ChestKeys.Common, 0);
        scene.Game.Host.Step();
        AssertLook(Count(scene, 0), "0!", held: false);
        Assert.Equal(Vector3.One, Count(scene, 0).transform.localScale);
    }

    [Fact]
    public void The_total_adds_every_kind()
    {
        using var scene = new ChestScene(0);
        scene.Store.writeInt(ChestKeys.Common, 4);
        scene.Store.writeInt(ChestKeys.Epic, 2);
        scene.Store.writeInt(ChestKeys.Legendary, 1);
        scene.Build();
        // The three kinds hold different counts, 4 + 2 + 1 = 7, so a kind left out or added twice
        // would change the sum.
        Assert.Equal(7, scene.World.FindObjectOfType<VerificadorDePresentes>()!.SomaCaixas());
        Assert.Equal("7!", Total(scene).text);
    }
}
