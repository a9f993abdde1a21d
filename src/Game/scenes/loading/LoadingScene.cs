using Grillhouse.Game.Art;
using Grillhouse.Game.Core;
using Grillhouse.Game.Presentation;
using Grillhouse.Platform.Rendering;
using Grillhouse.Platform.Runtime;
using Grillhouse.Platform.Ui;

namespace Grillhouse.Game.Scenes.Loading;

/// <summary>The first scene: the game's name, a progress bar and its percentage while the restaurant loads.</summary>
public static class LoadingScene
{
    public const string Name = "Loading";

    public static SceneDefinition Definition(string target) => new(Name, world => Build(world, target));

    private static void Build(World world, string target)
    {
        var camera = world.CreateObject("Camera");
        camera.tag = Camera.MainCameraTag;
        camera.AddComponent(new Camera { backgroundColor = Palette.Ketchup });

        var canvas = UiKit.Canvas(world, "Loading canvas").transform;
        UiKit.Fill(canvas, "Background").gameObject.AddComponent(new UiImage { colour = Palette.Ketchup });
        UiKit.Label(canvas, "Title", "Grillhouse", 110, Palette.Mustard, UiAnchor.Centre, new(0, -150), new(1000, 140), bold: true);
        UiKit.Label(canvas, "Tagline", Lingua.Texto("hambúrgueres · batatas · bons tempos", "burgers · fries · good times"), 30, Palette.Cream, UiAnchor.Centre, new(0, -60), new(1000, 44));
        var bar = UiKit.Bar(canvas, "Progress", UiAnchor.Centre, new(0, 120), new(720, 44), Palette.Mustard);
        var percent = UiKit.Label(canvas, "Percent", "", 32, Palette.Cream, UiAnchor.Centre, new(0, 180), new(400, 44), bold: true);
        // One banner fits above the title; a new game's "could not be read" is usually the only notice.
        AvisoSaveBuilder.Build(world, top: 20, banners: 1);
        canvas.gameObject.AddComponent(new CarregamentosInicial { sl = bar, txt = percent, TelaParaIr = target });
    }
}
