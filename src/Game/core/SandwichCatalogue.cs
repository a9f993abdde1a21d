using Grillhouse.Platform.Runtime;

namespace Grillhouse.Game.Core;

/// <summary>The catalogue of one run, kept by its world so that worlds side by side never share it.</summary>
public sealed class SandwichCatalogue : WorldSystem
{
    public List<Sanduiche> Sandwiches { get; } = [];
}
