/*
 * Builds the playing scene in one pass, from Definition's Build callback. The order follows what
 * each builder hands on: the restaurant's camera, the fading group, the missions button and the
 * menu slots are locals that later calls take. World objects come first, then the game canvas,
 * then the screens that open over it.
 */
using Grillhouse.Game.Floor;
using Grillhouse.Game.Presentation;
using Grillhouse.Platform.Runtime;
using Grillhouse.Platform.Ui;

namespace Grillhouse.Game.Scenes.PlayArea;

/// <summary>The playing scene: the restaurant, its managers and the game screen with its screens.</summary>
public static class PlayAreaScene
{
    public const string Name = "PlayArea";

    // The banners hang below the level bar and end above the controls over the menu slots.
    private const float NoticesTop = 150;
    private const int NoticeBanners = 3;

    /// <summary>
    /// Steps() runs once, when this property is initialised, and reads the sandwich catalogue to
    /// size its list: ten recipes at four pictures a step would add three steps, the last making
    /// two.
    /// </summary>
    public static SceneDefinition Definition { get; } = new(Name, Build) { Preparation = PlayAreaAssets.Steps() };

    private static void Build(World world)
    {
        var assets = world.GetSystem<PlayAreaAssets>();
        // Rendering resumes at the count already made, so after a full preparation this adds
        // nothing; it must precede the managers, which take the pictures.
        assets.EnsureAll(world);
        var music = ManagersBuilder.Build(world, assets.SandwichPictures);
        var (_, camera) = RestaurantBuilder.Build(world);
        CustomersBuilder.Build(world);
        DecorationsBuilder.Build(world);
        CarsBuilder.Build(world);
        PowerUpsBuilder.Build(world);

        var game = UiKit.Canvas(world, "Game screen").transform;
        // The controls fade while the cook walks, so the floor shows through them; the bars and the stick stay.
        var controls = world.CreateObject("Controls", game);
        var fading = controls.AddComponent<UiGroup>();
        var missions = MissionsButtonBuilder.Build(world, controls.transform);
        StatusBarBuilder.Build(game, missions.Button);
        LevelBarBuilder.Build(world, game);
        var cardapio = MenuSlotsBuilder.Build(world, controls.transform);
        CookBuilder.Build(world, camera, JoystickBuilder.Build(game), fading);
        AvisoSaveBuilder.Build(world, NoticesTop, NoticeBanners);

        // Sort order 10 lies under the overlay's 20, so refusals and level notices show over an
        // open screen.
        var screens = UiKit.Canvas(world, "Screens", sortOrder: 10).transform;
        screens.gameObject.AddComponent<FilaDePopUps>();
        MenuScreenBuilder.Build(world, screens, cardapio);
        SettingsScreenBuilder.Build(game, screens, music);
        StatisticsScreenBuilder.Build(world, controls.transform, screens);
        StationsBuilder.Build(world, game, screens);
        ManagementBuilder.Build(world, game, screens);
        StockBuilder.Build(world, game, screens);
        ChestsBuilder.Build(world, controls.transform, screens);
        // The skin loader is looked up in the world, so whatever creates it has to run before this
        // line.
        SkinScreenBuilder.Build(world, controls.transform, screens, world.FindObjectOfType<PlayerSkinLoader>());
        MissionsScreenBuilder.Build(world, screens, missions);
        RewardsBuilder.Build(world, controls.transform, screens);
        DailyRewardBuilder.Build(world, screens);
        RateUsBuilder.Build(world, screens);
        TutorialBuilder.Build(world);
        OverlayBuilder.Build(world);
    }
}
