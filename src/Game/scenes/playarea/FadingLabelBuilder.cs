using System.Numerics;
using Grillhouse.Game.Presentation;
using Grillhouse.Platform.Rendering;
using Grillhouse.Platform.Runtime;
using Grillhouse.Platform.Ui;

namespace Grillhouse.Game.Scenes.PlayArea;

/// <summary>A fading label on a pill of its own, so it reads over the restaurant and the screens alike; hidden until shown.</summary>
public static class FadingLabelBuilder
{
    /// <summary>The label's position is its centre's, from the anchor.</summary>
    public static FadingLabel Build(Transform parent, string name, Vector2 anchor, Vector2 size, float fontSize, Rgba colour, Rgba pillColour)
    {
        var pill = UiKit.Panel(parent, name, anchor, Vector2.Zero, size, pillColour, size.Y / 2);
        pill.raycastTarget = false;
        pill.gameObject.GetComponent<UiRect>()!.pivot = UiAnchor.Centre;
        var group = pill.gameObject.AddComponent(new UiGroup { blocksRaycasts = false });
        var text = UiKit.Caption(pill.transform, "", fontSize, colour);
        var label = pill.gameObject.AddComponent(new FadingLabel { texto = text, grupo = group });
        pill.gameObject.SetActive(false);
        return label;
    }
}
