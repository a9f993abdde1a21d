using Grillhouse.Platform.Runtime;
using Grillhouse.Platform.Ui;

namespace Grillhouse.Game.Scenes.PlayArea;

/// <summary>The missions button of the game screen and its "!" marker, which the missions screen replays.</summary>
public sealed record MissionsButton(UiButton Button, GameObject Marker);
