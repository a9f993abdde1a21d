using Grillhouse.Game.Art;
using Grillhouse.Game.Content;
using Grillhouse.Platform.Rendering;
using Grillhouse.Platform.Runtime;

namespace Grillhouse.Game.Scenes.PlayArea;

/// <summary>
/// What the playing scene needs made before it is built: the content files, the catalogue's pictures, the sounds and the music.
/// The loading screen makes it a piece a frame; a scene loaded at once makes whatever is still missing.
/// </summary>
public sealed class PlayAreaAssets : WorldSystem
{
    private const int PicturesPerStep = 4;
    private readonly List<Picture> pictures = [];

    public IReadOnlyList<Picture> SandwichPictures => pictures;

    /// <summary>The preparation steps, one per frame of the loading bar.</summary>
    public static IReadOnlyList<Action<World>> Steps()
    {
        var steps = new List<Action<World>>
        {
            static world => _ = SandwichContent.BuiltIn,
            static world => _ = StationContent.BuiltIn,
            static world => _ = SoundBank.BuiltIn,
            static world => _ = MusicBank.Tracks,
            static world => _ = MusicBank.Lottery,
        };
        var sandwiches = SandwichContent.BuiltIn.Count;
        for (var first = 0; first < sandwiches; first += PicturesPerStep)
        {
            steps.Add(static world => world.GetSystem<PlayAreaAssets>().RenderPictures(world, PicturesPerStep));
        }
        return steps;
    }

    public void EnsureAll(World world) => RenderPictures(world, int.MaxValue);

    private void RenderPictures(World world, int count)
    {
        var recipes = SandwichContent.BuiltIn;
        for (var made = 0; made < count && pictures.Count < recipes.Count; made++)
        {
            pictures.Add(Art.SandwichPictures.Render(world, recipes[pictures.Count], 192));
        }
    }
}
