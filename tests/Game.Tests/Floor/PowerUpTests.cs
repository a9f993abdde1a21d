/*
 * Checks when power-ups appear, which prize they draw, and what collecting or ignoring them does.
 * The constructor builds the sound recording first and then the manager with a single spot, all in
 * the floor's world. Timing tests let the manager's own checks run, while prize tests use
 * SpawnPrize to switch those off and create power-ups by hand. Results are read from the shared
 * store, from the recorded plays and from the objects carrying the power-up tag.
 */
using System.Numerics;
using Grillhouse.Game.Core;
using Grillhouse.Game.Floor;
using Grillhouse.Game.Progression;
using Grillhouse.Game.Scenes.PlayArea;
using Grillhouse.Game.Tests.Presentation;
using Grillhouse.Game.Tests.Progression;
using Grillhouse.Platform.Audio;
using Grillhouse.Platform.Input;
using Grillhouse.Platform.Physics;
using Grillhouse.Platform.Runtime;

namespace Grillhouse.Game.Tests.Floor;

/// <summary>Power-ups as the playing scene builds them, on one spot a few steps to the cook's right, on a recording output.</summary>
public sealed class PowerUpTests : IDisposable
{
    private static readonly Vector3 Spot = CookBuilder.Start + new Vector3(4, 0, 0);
    private static readonly string[] ChestCounters = [ChestKeys.Common, ChestKeys.Epic, ChestKeys.Legendary];

    private readonly FloorScene floor = new();
    private readonly RecordingAudioOutput sound;
    private readonly PowerUpsManager manager;

    public PowerUpTests()
    {
        sound = SoundFixture.Output(floor.World);
        SoundFixture.AddSoundManager(floor.World);
        manager = PowerUpsBuilder.Build(floor.World, [Spot]);
    }

    public void Dispose() => floor.Dispose();

    private List<GameObject> OnFloor => floor.World.FindAllWithTag(PowerUpManager.Tag);

    /// <summary>
    /// The total is stored as text. Text that cannot be read becomes NaN, which equals no expected
    /// amount, so a damaged total fails the test and does not pass as 0.
    /// </summary>
    private double Money => MoneyText.Read(floor.Game.Store.readText("valorTotal", "0")) ?? double.NaN;

    /// <summary>
    /// Experience is stored as a level plus what was gained within it. Adding up the cost of the
    /// levels already left gives one figure that a prize raises by its full amount, even when it
    /// causes a level-up.
    /// </summary>
    private int TotalXp
    {
        get
        {
            var store = floor.Game.Store;
            var level = store.readInt(LevelUpManager.LevelKey);
            return Enumerable.Range(0, level).Sum(LevelUpManager.XpParaSairDoNivel) + store.readInt(LevelUpManager.XpKey);
        }
    }

    private int Played(string clip) => sound.Plays.Count(v => v.ClipName == clip);

    /// <summary>Creates power-ups by hand until one draws the prize, as the manager would, and lets it start.</summary>
    private PowerUpManager SpawnPrize(string prize)
    {
        // A chance of 0 keeps the manager from adding one of its own, which would break the Single
        // call below.
        manager.chanceSpawn = 0;
        while (true)
        {
            manager.Spawn();
            // The prize is drawn when the new power-up starts, so a frame must run before
            // tipoPremio can be read.
            floor.Game.Host.Step();
            var powerUp = OnFloor.Single().GetComponent<PowerUpManager>()!;
            if (powerUp.tipoPremio == prize)
            {
                return powerUp;
            }
            // An unwanted draw is removed and a frame stepped, so the next pass begins with an
            // empty floor. The rarest prize has a share of a tenth and takes about ten passes on
            // average.
            floor.World.Destroy(powerUp.gameObject);
            floor.Game.Host.Step();
        }
    }

    [Theory]
    [InlineData(100)]
    [InlineData(0)]
    public void The_first_check_comes_a_full_period_after_the_start_and_a_chance_of_0_never_creates_one(float chance)
    {
        manager.chanceSpawn = chance;

        // The period is 45 seconds: 44.8 is just short of it, and 0.3 more passes it.
        floor.Game.Host.StepSeconds(44.8f);
        Assert.Empty(OnFloor);

        floor.Game.Host.StepSeconds(0.3f);
        Assert.Equal(chance > 0 ? 1 : 0, OnFloor.Count);
        if (chance == 0)
        {
            // Twenty further periods at chance 0, in coarse frames of 0.1 seconds to keep the
            // number of frames down.
            floor.Game.Host.StepSeconds(45 * 20, 0.1f);
            Assert.Empty(OnFloor);
        }
        else
        {
            Assert.Equal(Spot, OnFloor[0].transform.position);
            Assert.Equal(Quaternion.Identity, OnFloor[0].transform.rotation);
            Assert.Same(manager.transform, OnFloor[0].transform.parent);
        }
    }

    /// <summary>
    /// The bounds leave room for chance in 2000 checks: 5 in a hundred expects 100 and accepts 70
    /// to 130. At 0 and 100 there is no leeway, so a single wrong check fails.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0)]
    [InlineData(5, 0.035, 0.065)]
    [InlineData(30, 0.27, 0.33)]
    [InlineData(100, 1, 1)]
    public void A_check_creates_one_chance_times_in_a_hundred(float chance, double fewest, double most)
    {
        manager.freqSpawn = 1;
        manager.chanceSpawn = chance;
        const int Checks = 2000;
        var made = 0;
        for (var check = 0; check < Checks; check++)
        {
            // One frame a second is one check a frame; each new one is cleared away before the next check.
            floor.Game.Host.Step(1, 1);
            foreach (var powerUp in OnFloor)
            {
                made++;
                floor.World.Destroy(powerUp);
            }
        }

        Assert.InRange(made / (double)Checks, fewest, most);
    }

    [Fact]
    public void Only_one_lies_on_the_floor_at_a_time_and_a_check_that_finds_one_waits_a_full_period_again()
    {
        manager.freqSpawn = 10;
        manager.chanceSpawn = 100;
        // Checks fall at 10, 20 and 30 seconds. The first creates one at 10, and the next two find
        // it still lying there.
        floor.Game.Host.StepSeconds(10.1f);
        var first = Assert.Single(OnFloor);

        floor.Game.Host.StepSeconds(20);
        Assert.Same(first, Assert.Single(OnFloor));

        // The check at 30 s found it; taken away just after, the next check is still due at 40 s.
        floor.World.Destroy(first);
        // This brings the clock to 39.8 seconds, and the last step to 40.1. Removing the power-up
        // therefore neither triggers a check nor moves the next one.
        floor.Game.Host.StepSeconds(9.7f);
        Assert.Empty(OnFloor);
        floor.Game.Host.StepSeconds(0.3f);
        Assert.Single(OnFloor);
    }

    [Fact]
    public void The_prize_is_drawn_by_its_shares_and_sets_its_look_and_lifetime()
    {
        // One power-up is enough, because IniciarPowerUp can be called again on it to redraw. The
        // prize asked for here does not matter.
        var powerUp = SpawnPrize(ChestKeys.Common);
        var kinds = new Dictionary<string, (List<GameObject> Look, float Lifetime, double Share)>
        {
            [ChestKeys.Common] = (powerUp.coisasComum, 120, 0.50),
            [PowerUpManager.Money] = (powerUp.coisasIncomum, 100, 0.25),
            [ChestKeys.Epic] = (powerUp.coisasEpico, 60, 0.15),
            [ChestKeys.Legendary] = (powerUp.coisasLendario, 45, 0.10),
        };
        var every = kinds.Values.SelectMany(k => k.Look).ToList();
        var counts = kinds.Keys.ToDictionary(k => k, _ => 0);
        // Each power-up made so far announced itself, softly; the draws below stay silent, as thousands of voices
        // left sounding would only slow the test.
        Assert.All(sound.Plays.Where(v => v.ClipName == powerUp.somSpawn!.name), v => Assert.Equal(0.4f, v.PlayedVolume));
        // Assert.All passes on an empty list, so this proves that there was a play to check.
        Assert.NotEqual(0, Played(powerUp.somSpawn!.name));
        powerUp.somSpawn = null;

        const int Draws = 20_000;
        for (var i = 0; i < Draws; i++)
        {
            // Parts switched on by the previous draw are cleared first, so the check below sees
            // just what this draw turned on: its own look and no part of another.
            every.ForEach(part => part.SetActive(false));
            powerUp.IniciarPowerUp();
            var drawn = kinds[powerUp.tipoPremio];
            counts[powerUp.tipoPremio]++;
            Assert.Equal(drawn.Lifetime, powerUp.tempoDeVida);
            Assert.All(every, part => Assert.Equal(drawn.Look.Contains(part), part.activeSelf));
        }

        // With 20,000 draws, 0.015 is 300 either way: the common chest must come up between 9,700
        // and 10,300 times.
        Assert.All(kinds, kind => Assert.InRange(counts[kind.Key] / (double)Draws, kind.Value.Share - 0.015, kind.Value.Share + 0.015));
    }

    [Fact]
    public void Only_the_cook_collects_it()
    {
        var powerUp = SpawnPrize(ChestKeys.Epic);
        var customer = floor.World.CreateObject("Customer");
        customer.transform.position = Spot;
        customer.AddComponent<Rigidbody>();
        customer.AddComponent(new CapsuleCollider { center = new(0, 0.9f, 0), height = 1.8f });
        // The customer stands on the spot with a body and a collider for 20 frames, so a contact
        // that did not check for the cook would have collected it by now.
        floor.Game.Host.Step(20);
        Assert.Same(powerUp.gameObject, Assert.Single(OnFloor));
        Assert.Equal(0, floor.Game.Store.readInt(ChestKeys.Epic));

        floor.Hold(Key.D);
        floor.Game.Host.StepUntil(() => OnFloor.Count == 0, maxFrames: 30);
        floor.Release();
        floor.Game.Host.Step(30);

        Assert.Equal(1, floor.Game.Store.readInt(ChestKeys.Epic));
        Assert.True(powerUp.gameObject.IsDestroyed);
        Assert.True(powerUp.explosao!.particleCount > 0, "the burst flies where it was");
        // The negative cue belongs to running out of time, so it must stay silent on a collection.
        Assert.Equal(0, Played("negative"));
    }

    [Theory]
    [InlineData("numComum", 0, 0, 150, "chestCollect")]
    [InlineData("numEpico", 0, 0, 250, "chestCollect")]
    [InlineData("numLendario", 2, 0, 500, "chestCollect")]
    [InlineData("money", 0, 0, 100, "moneyCollect")]
    [InlineData("money", 0, 987654321.5, 100, "moneyCollect")]
    public void Walking_into_it_pays_its_prize_with_experience_and_one_mission_count(string prize, int chestsBefore, double moneyBefore, int xp, string mission)
    {
        var store = floor.Game.Store;
        SanduichesManager.SomarAoTotal((float)moneyBefore);
        // Read back rather than taken from moneyBefore, since the cast to float already turns
        // 987654321.5 into 987654336. Floats of that size are 64 apart, so a total kept in float
        // would grow by 4992 instead of 5000; the large case catches that.
        var startMoney = Money;
        // With none before, the counter is left unwritten, so those cases also cover the first
        // chest ever collected.
        if (chestsBefore > 0)
        {
            store.writeInt(prize, chestsBefore);
        }
        // Both kinds of mission are in place, so the test sees one slot advance by 1 and the other
        // stay at 0.
        MissionSlots.Put(store, 0, "chestCollect", 0, 5);
        MissionSlots.Put(store, 1, "moneyCollect", 0, 5);
        var powerUp = SpawnPrize(prize);
        var cue = prize switch
        {
            "numComum" => powerUp.somColetouComum,
            "numEpico" => powerUp.somColetouEpico,
            "numLendario" => powerUp.somColetouLendario,
            _ => powerUp.somColetouIncomum,
        };

        floor.Hold(Key.D);
        floor.Game.Host.StepUntil(() => OnFloor.Count == 0, maxFrames: 30);
        floor.Release();
        floor.Game.Host.Step();

        foreach (var counter in ChestCounters)
        {
            Assert.Equal(counter == prize ? chestsBefore + 1 : 0, store.readInt(counter));
        }
        Assert.Equal(prize == PowerUpManager.Money ? 5000 : 0, Money - startMoney, 6);
        Assert.Equal(xp, TotalXp);
        Assert.Equal(mission == "chestCollect" ? 1 : 0, MissionSlots.Progress(store, 0));
        Assert.Equal(mission == "moneyCollect" ? 1 : 0, MissionSlots.Progress(store, 1));
        // Exactly one play at volume 0.7: a cue started twice fails as surely as a missing one.
        Assert.Single(sound.Plays, v => v.ClipName == cue!.name && v.PlayedVolume == 0.7f);
    }

    [Theory]
    [InlineData("numComum", 120)]
    [InlineData("money", 100)]
    [InlineData("numEpico", 60)]
    [InlineData("numLendario", 45)]
    public void Left_alone_it_vanishes_when_its_lifetime_runs_out_with_the_negative_cue_and_no_prize(string prize, float lifetime)
    {
        var powerUp = SpawnPrize(prize);

        // The two steps straddle the end of the lifetime, from 0.2 seconds before to 0.1 after.
        // That leaves room for the frame SpawnPrize has already run.
        floor.Game.Host.StepSeconds(lifetime - 0.2f);
        Assert.Same(powerUp.gameObject, Assert.Single(OnFloor));
        Assert.Equal(0, Played("negative"));

        floor.Game.Host.StepSeconds(0.3f);
        Assert.Empty(OnFloor);
        Assert.Equal(1, Played("negative"));
        Assert.All(ChestCounters, counter => Assert.Equal(0, floor.Game.Store.readInt(counter)));
        Assert.Equal(0, Money);
        Assert.Equal(0, TotalXp);
        // The burst is for collecting only; running out must not set it off.
        Assert.Equal(0, powerUp.explosao!.particleCount);
    }
}
