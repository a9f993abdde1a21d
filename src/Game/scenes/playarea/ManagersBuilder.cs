/*
 * Creates the tagged objects that hold the sandwich catalogue, the sound effects and the music,
 * then has the daily missions built. Each object gets its tag and any AudioSource before its
 * manager component is added. Build ends with a lookup by tag, so the caller receives the
 * soundtrack manager the world actually finds, which after a reload may be an earlier one.
 */
using Grillhouse.Game.Art;
using Grillhouse.Game.Content;
using Grillhouse.Game.Core;
using Grillhouse.Game.Presentation;
using Grillhouse.Platform.Audio;
using Grillhouse.Platform.Rendering;
using Grillhouse.Platform.Runtime;

namespace Grillhouse.Game.Scenes.PlayArea;

/// <summary>The long-lived managers of the playing scene; on a reload each new copy removes itself.</summary>
public static class ManagersBuilder
{
    public const float MusicVolume = 0.4f;

    /// <summary>
    /// The pictures are looked up by recipe Id, so the list must be in Id order; it may be shorter
    /// than the catalogue.
    /// </summary>
    public static SoundtrackManager Build(World world, IReadOnlyList<Picture> pictures)
    {
        var recipes = SandwichContent.BuiltIn;
        var sandwiches = world.CreateObject("Sandwich manager");
        sandwiches.tag = SanduichesManager.Tag;
        // These are parallel arrays: index i means the same recipe in each, because all are
        // projected from one list in one order. A recipe whose Id is past the pictures gets null:
        // with 3 pictures, Id 2 has one and Id 3 does not.
        sandwiches.AddComponent(new SanduichesManager
        {
            nivelRaridadeSanduiche = [.. recipes.Select(r => r.Rarity)],
            precoSanduiche = [.. recipes.Select(r => r.Price)],
            tempoPreparoSanduiche = [.. recipes.Select(r => r.PrepTime)],
            nomesPort = [.. recipes.Select(r => r.NamePt)],
            nomesIngles = [.. recipes.Select(r => r.NameEn)],
            sprSanduiche = [.. recipes.Select(r => r.Id < pictures.Count ? pictures[r.Id] : null)],
        });

        var bank = SoundBank.BuiltIn;
        var sound = world.CreateObject("Sound manager");
        sound.tag = SoundManager.Tag;
        sound.AddComponent<AudioSource>();
        // A second source on a child object, so it can have settings of its own apart from the
        // main one.
        var low = world.CreateObject("Low emitter", sound.transform).AddComponent<AudioSource>();
        sound.AddComponent(new SoundManager
        {
            clips = new CueClips
            {
                SelectSound = bank.Select, BackSound = bank.Back, NegativeSound = bank.Negative, upgradeSanduicheSound = bank.SandwichUpgraded,
                dailyRewardSound = bank.RewardPopUp, upgradeStandSound = bank.StationUpgraded, somLevelUp = bank.LevelUp, somPopularidade = bank.PopularityBoost,
                sonsCompra = bank.Purchases, sonsCrdPopUp = bank.CardReveals, sonsVendeuSanduiches = bank.SandwichSold,
            },
            emissorLow = low,
        });

        var music = world.CreateObject("Music manager");
        music.tag = SoundtrackManager.Tag;
        music.AddComponent(new AudioSource { volume = MusicVolume });
        var soundtrack = music.AddComponent(new SoundtrackManager { musicasMenu = MusicBank.Tracks, musicaLoteria = MusicBank.Lottery });

        DailyMissionsBuilder.Build(world);
        // The copy built above is only the fallback for when the lookup finds no object or no
        // component on it.
        return world.FindWithTag(SoundtrackManager.Tag)?.GetComponent<SoundtrackManager>() ?? soundtrack;
    }
}
