/*
 * Checks that a KeyBinding lets a key press a button, and which button gets the press when several
 * bindings share the key. Screen builds full-screen panels that their own close button hides, so
 * repeated presses of Escape work down through the open ones. Pressed buttons add their names to a
 * list, whose order is the order of closing.
 */
using Grillhouse.Platform.Input;
using Grillhouse.Platform.Tests.Ui;
using Grillhouse.Platform.Ui;

namespace Grillhouse.Platform.Tests.Input;

public class KeyBindingTests
{
    private readonly List<string> clicks = [];

    /// <summary>A full-screen panel with a close button bound to Esc that hides the panel.</summary>
    private UiButton Screen(UiScene ui, string name, Canvas? canvas = null)
    {
        // Without a canvas of its own the panel goes onto the scene's shared one, where later
        // panels lie above earlier ones.
        var panel = ui.World.CreateObject(name, (canvas ?? ui.Canvas).transform).AddComponent<UiRect>().Stretch();
        panel.gameObject.AddComponent<UiImage>();
        var close = ui.Button(name + " close", new Rect(1180, 0, 100, 100), clicks, panel);
        // Runs in addition to the listener that records the name. Hiding the panel is what lets
        // the next Escape reach the screen beneath.
        close.onClick.AddListener(() => panel.gameObject.SetActive(false));
        // With neither key nor button set, the binding answers to Escape and presses the button on
        // its own object.
        close.gameObject.AddComponent<KeyBinding>();
        return close;
    }

    private static void Escape(UiScene ui)
    {
        ui.Step(keys: KeySet.Of(Key.Escape));
        // This frame without keys releases Escape; otherwise the next call would look like the key
        // being held and press nothing.
        ui.Step();
    }

    [Fact]
    public void Escape_presses_the_close_button_of_the_open_screen()
    {
        using var ui = new UiScene();
        Screen(ui, "shop");

        Escape(ui);
        // The panel is hidden by now, so this press must find nothing to click.
        Escape(ui);

        Assert.Equal(["shop close"], clicks);
    }

    [Fact]
    public void With_two_screens_open_the_one_on_top_closes_first()
    {
        using var ui = new UiScene();
        var popups = ui.World.CreateObject("Popups").AddComponent<Canvas>();
        // The reward screen is created first, so its place on top comes from this sort order and
        // not from the order of creation.
        popups.sortOrder = 10;
        Screen(ui, "reward", popups);
        Screen(ui, "menu");
        Screen(ui, "missions");

        Escape(ui);
        Escape(ui);
        Escape(ui);

        Assert.Equal(["reward close", "missions close", "menu close"], clicks);
    }

    [Fact]
    public void A_greyed_close_button_on_top_keeps_escape_from_closing_the_screen_beneath()
    {
        using var ui = new UiScene();
        Screen(ui, "menu");
        // A greyed button cannot be pressed but still claims the key, so the menu does not close
        // either.
        Screen(ui, "tutorial").interactable = false;

        Escape(ui);

        Assert.Empty(clicks);
    }

    [Fact]
    public void A_binding_on_a_hidden_button_is_passed_over()
    {
        using var ui = new UiScene();
        Screen(ui, "menu");
        // Hides the close button alone; its panel stays shown above the menu. Unlike a greyed
        // button, a hidden one gives up its claim, and the key reaches the menu.
        Screen(ui, "missions").gameObject.SetActive(false);

        Escape(ui);

        Assert.Equal(["menu close"], clicks);
    }

    [Fact]
    public void Holding_the_key_presses_once_and_a_binding_may_name_a_button_elsewhere()
    {
        using var ui = new UiScene();
        var zone = ui.Button("zone", new Rect(500, 500, 100, 100), clicks);
        var binding = ui.World.CreateObject("shortcuts").AddComponent<KeyBinding>();
        binding.key = Key.E;
        binding.button = zone;

        // E stays held over these frames but must click once. The Escape after it shows that
        // setting a key replaces the default one.
        ui.Step(3, keys: KeySet.Of(Key.E));
        ui.Step(keys: KeySet.Of(Key.Escape));

        Assert.Equal(["zone"], clicks);
    }
}
