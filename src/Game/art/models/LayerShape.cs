using Grillhouse.Platform.Rendering;

namespace Grillhouse.Game.Art;

/// <summary>Builds one layer of a sandwich upward from its bottom at height 0 and gives back how thick it is.</summary>
internal delegate float LayerShape(ModelBuilder layer, SandwichMaterials paint);
