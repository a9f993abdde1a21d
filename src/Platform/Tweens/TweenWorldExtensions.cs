/*
 * Lets code holding a world reach its TweenService through one short call.
 */
using Grillhouse.Platform.Runtime;

namespace Grillhouse.Platform.Tweens;

public static class TweenWorldExtensions
{
    /// <summary>The world's tween service.</summary>
    public static TweenService Tweens(this World world) => world.GetSystem<TweenService>();
}
