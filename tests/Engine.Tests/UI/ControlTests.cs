/*
 * Drives buttons, toggles, a dropdown and an input field through a simulated pointer and keyboard,
 * then checks listener calls and visible state. Each test places elements on a canvas with helpers
 * from UiFixture and steps the host once before the first pointer action. Clicks reach listeners
 * without another step, while a disabled tint or a closed dropdown is checked only after one. Y
 * runs upwards, and a child's position is the place of its centre measured from its parent's lower
 * left corner.
 */
using System.Numerics;

namespace Engine.Tests.UI;

public sealed class ControlTests : UiFixture
{
    [Fact]
    public void A_button_calls_its_listeners_while_interactable_and_listeners_can_be_removed_all_at_once()
    {
        var button = NewButton("Play", new Vector2(540, 960));
        var calls = new List<string>();
        button.OnClick.AddListener(() => calls.Add("first"));
        button.OnClick.AddListener(() => calls.Add("second"));
        Host.Step();

        Pointer.Click(new Vector2(540, 960));
        Assert.Equal(new[] { "first", "second" }, calls);

        // The flag stops clicks at once, but the tint is only checked after a step.
        button.Interactable = false;
        Pointer.Click(new Vector2(540, 960));
        Assert.Equal(2, calls.Count);
        Host.Step();
        Assert.Equal(button.DisabledColor, button.GetComponent<Image>()!.Tint);

        button.Interactable = true;
        // The group sits on the canvas above the button, so it switches the button off although
        // the button's own flag is true.
        button.GetComponentInParent<Canvas>()!.GameObject.AddComponent<CanvasGroup>().Interactable = false;
        Pointer.Click(new Vector2(540, 960));
        Assert.Equal(2, calls.Count);

        button.GetComponentInParent<Canvas>()!.GetComponent<CanvasGroup>()!.Interactable = true;
        // The list still holds the two entries from the first click; only "replaced" is added,
        // which shows that both old listeners are gone.
        button.OnClick.RemoveAllListeners();
        button.OnClick.AddListener(() => calls.Add("replaced"));
        Pointer.Click(new Vector2(540, 960));
        Assert.Equal(new[] { "first", "second", "replaced" }, calls);
    }

    [Fact]
    public void A_canvas_with_a_higher_sort_order_takes_the_click_and_a_transparent_group_lets_it_through()
    {
        var below = NewButton("Below", new Vector2(540, 960));
        var overlay = new GameObject("Popup");
        overlay.AddComponent<CanvasScaler>();
        var popup = overlay.AddComponent<Canvas>();
        // Both buttons cover the same point, so the sort order alone decides which one gets the
        // click.
        popup.SortingOrder = 10;
        var above = NewButton("Above", new Vector2(540, 960), popup.Transform);
        var clicks = new List<string>();
        below.OnClick.AddListener(() => clicks.Add("below"));
        above.OnClick.AddListener(() => clicks.Add("above"));
        Host.Step();

        Pointer.Click(new Vector2(540, 960));
        // The group is added between the clicks with no step, so the next click must already pass
        // through to the button below.
        overlay.AddComponent<CanvasGroup>().BlocksRaycasts = false;
        Pointer.Click(new Vector2(540, 960));
        Assert.Equal(new[] { "above", "below" }, clicks);
    }

    [Fact]
    public void Toggles_switch_on_click_and_a_group_keeps_one_on()
    {
        var group = Canvas.GameObject.AddComponent<ToggleGroup>();
        // Builds a toggle 100 wide and high with its check mark in the middle. The two toggles are
        // 300 apart, so a click can hit only one.
        Toggle Make(string name, float y)
        {
            var rect = Element(name, Canvas.Transform, new Vector2(540, y), new Vector2(100, 100));
            rect.GameObject.AddComponent<Image>();
            var check = Element(name + " Check", rect, new Vector2(50, 50), new Vector2(40, 40)).GameObject.AddComponent<Image>();
            var toggle = rect.GameObject.AddComponent<Toggle>();
            toggle.Graphic = check;
            toggle.Group = group;
            return toggle;
        }
        var sound = Make("Sound", 900);
        var music = Make("Music", 1200);
        var changes = new List<(string, bool)>();
        sound.OnValueChanged.AddListener(v => changes.Add(("sound", v)));
        music.OnValueChanged.AddListener(v => changes.Add(("music", v)));
        Host.Step();

        Pointer.Click(new Vector2(540, 900));
        Pointer.Click(new Vector2(540, 1200));
        Pointer.Click(new Vector2(540, 1200)); // the one that is on stays on
        // Turning music on first switches sound off, so that change is reported before music's
        // own. The third click changes nothing and is not reported.
        Assert.Equal(new[] { ("sound", true), ("sound", false), ("music", true) }, changes);
        // The check mark's Enabled flag has to follow the toggle's state.
        Assert.True(music.IsOn && music.Graphic!.Enabled);
        Assert.False(sound.IsOn || sound.Graphic!.Enabled);
    }

    [Fact]
    public void A_dropdown_opens_its_options_and_a_choice_sets_its_value_and_caption()
    {
        var rect = Element("Language", Canvas.Transform, new Vector2(540, 1500), new Vector2(400, 80));
        rect.GameObject.AddComponent<Image>();
        var caption = Element("Caption", rect, new Vector2(200, 40), new Vector2(400, 80)).GameObject.AddComponent<Label>();
        var dropdown = rect.GameObject.AddComponent<Dropdown>();
        dropdown.CaptionText = caption;
        // Adding options shows the first one as the caption without reporting a change: chosen
        // later holds nothing but the 2.
        dropdown.AddOptions(new[] { "English", "Español", "עברית" });
        var chosen = new List<int>();
        dropdown.OnValueChanged.AddListener(chosen.Add);
        Assert.Equal("English", caption.Text);
        Host.Step();

        Pointer.Click(new Vector2(540, 1500));
        Assert.True(dropdown.IsExpanded);
        // The box is 80 high around 1500, so the list starts at its lower edge, 1460. Two rows of
        // 80 and half a row lead to 1260, the middle of the third.
        Pointer.Click(new Vector2(540, 1460 - 80 * 2 - 40)); // the third option's row
        Assert.Equal(new[] { 2 }, chosen);
        Assert.Equal("עברית", caption.Text);
        Host.Step();
        Assert.False(dropdown.IsExpanded);

        Pointer.Click(new Vector2(540, 1500));
        // This point is outside both the box and its list.
        Pointer.Click(new Vector2(100, 100)); // elsewhere: closes without a choice
        Host.Step();
        Assert.False(dropdown.IsExpanded);
        Assert.Single(chosen);
    }

    [Fact]
    public void An_input_field_takes_typed_text_after_a_click_and_ends_on_enter()
    {
        var rect = Element("Feedback", Canvas.Transform, new Vector2(540, 800), new Vector2(600, 100));
        rect.GameObject.AddComponent<Image>();
        var text = Element("Text", rect, new Vector2(300, 50), new Vector2(600, 100)).GameObject.AddComponent<Label>();
        var field = rect.GameObject.AddComponent<InputField>();
        field.TextComponent = text;
        field.CharacterLimit = 5;
        string? ended = null;
        field.OnEndEdit.AddListener(t => ended = t);
        Host.Step();

        // The field takes text only while focused, so the click has to come first.
        Pointer.Click(new Vector2(540, 800));
        Assert.True(field.IsFocused);
        // The limit of 5 cuts the typed text after "Hello".
        Type("Hello world");
        Assert.Equal("Hello", field.Text);
        Type("", Key.Backspace);
        Assert.Equal("Hell", field.Text);
        // Enter ends the edit and hands over the current text; it adds no character of its own.
        Type("", Key.Enter);
        Assert.False(field.IsFocused);
        Assert.Equal("Hell", ended);
        Assert.Equal("Hell", text.Text);
    }

    private sealed class Hover : Component, IPointerEnterHandler, IPointerExitHandler
    {
        /// <summary>
        /// Has to be set right after AddComponent, before the pointer moves, because both handlers
        /// write to it.
        /// </summary>
        public List<string> Log = null!;
        public void OnPointerEnter(PointerEventData e) => Log.Add(Name + " enter");
        public void OnPointerExit(PointerEventData e) => Log.Add(Name + " exit");
    }

    [Fact]
    public void Enter_and_exit_follow_the_pointer_across_nested_elements()
    {
        var log = new List<string>();
        var panel = Element("Panel", Canvas.Transform, new Vector2(540, 960), new Vector2(600, 600));
        panel.GameObject.AddComponent<Image>();
        panel.GameObject.AddComponent<Hover>().Log = log;
        var icon = Element("Icon", panel, new Vector2(300, 300), new Vector2(100, 100));
        icon.GameObject.AddComponent<Image>();
        icon.GameObject.AddComponent<Hover>().Log = log;
        Host.Step();

        // The panel spans X from 240 to 840 and the icon from 490 to 590, so 400 hits only the
        // panel and 540 hits both. Moving onto the icon must not count as leaving the panel, since
        // the icon is its child.
        Pointer.MoveTo(new Vector2(400, 960));
        Pointer.MoveTo(new Vector2(540, 960));
        Pointer.MoveTo(new Vector2(400, 960));
        Pointer.MoveTo(new Vector2(100, 100));
        Assert.Equal(new[] { "Panel enter", "Icon enter", "Icon exit", "Panel exit" }, log);
    }

    /// <summary>
    /// Feeds keys and text as the input of one frame, steps it, then puts in empty input. Without
    /// that last part the next step would see the same keys again.
    /// </summary>
    private void Type(string text, params Key[] keys)
    {
        Host.Run(() => Host.World.State<InputState>().BeginFrame(keys, 0f, text));
        Host.Step();
        Host.Run(() => Host.World.State<InputState>().BeginFrame(Array.Empty<Key>(), 0f, ""));
    }
}
