using Grillhouse.Game.Presentation;
using Grillhouse.Platform.Runtime;
using Grillhouse.Platform.Ui;

namespace Grillhouse.Game.Settings;

/// <summary>
/// A button that names the choice in force and moves to the next one at each press, the last back to the first.
/// The choice lives elsewhere (the store), so each opening of the screen shows it afresh.
/// </summary>
public sealed class CycleButton : Component
{
    /// <summary>The choices' names, Portuguese and English, in the order presses go through them.</summary>
    public IReadOnlyList<(string portugues, string ingles)> names { get; set; } = [];

    public UiText? caption { get; set; }

    /// <summary>The index of the choice in force.</summary>
    public Func<int> current { get; set; } = () => 0;

    /// <summary>Makes the choice of an index.</summary>
    public Action<int> choose { get; set; } = _ => { };

    /// <summary>Called after each repaint, for a label that shows what the choice means.</summary>
    public Action? repainted { get; set; }

    protected override void Awake() => gameObject.GetComponent<UiButton>()?.onClick.AddListener(Next);

    protected override void OnEnable() => Repaint();

    public void Next()
    {
        choose((current() + 1) % names.Count);
        Repaint();
    }

    private void Repaint()
    {
        var (portugues, ingles) = names[current()];
        caption?.text = Lingua.Texto(portugues, ingles);
        repainted?.Invoke();
    }
}
