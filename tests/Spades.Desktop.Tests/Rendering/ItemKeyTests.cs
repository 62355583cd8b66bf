/*
 * Reflects over the node types in the assembly that declares Node and turns their reachable
 * setters into test cases, leaving out the names listed in NotDrawn. Each case makes a bare node,
 * takes its keys, changes one property through Other and expects the keys to differ. A second test
 * checks the list itself against the same reflected properties. Both directions rely on NameOf, so
 * the list, the case names and the lookup in the test must keep one spelling.
 */
using System.Numerics;
using System.Reflection;
using Spades.Desktop.Rendering;
using Spades.Platform;

namespace Spades.Desktop.Tests.Rendering;

/// <summary>
/// A node whose fingerprint misses a drawn property keeps its old pixels when that property changes. Every
/// settable property of every node type must change the fingerprint (for a label, the key its text is laid
/// out by), or be named here with the reason it does not need to.
/// </summary>
public class ItemKeyTests
{
    /// <summary>
    /// Keys are spelled as NameOf spells them, with the type that declares the property: an
    /// inherited property is listed once, under its base. An entry removes the property from the
    /// cases; the reason is for readers, as no test checks it.
    /// </summary>
    private static readonly Dictionary<string, string> NotDrawn = new()
    {
        ["Node.Name"] = "finds the node; never drawn",
        ["Node.Position"] = "reaches the item's world transform, which is keyed",
        ["Node.X"] = "sets the position",
        ["Node.Y"] = "sets the position",
        ["Node.WorldPosition"] = "sets the position",
        ["Node.Scale"] = "reaches the item's world transform",
        ["Node.UniformScale"] = "sets the scale",
        ["Node.Rotation"] = "reaches the item's world transform",
        ["Node.Opacity"] = "multiplied down the tree into the item's opacity, which is keyed",
        ["Node.Active"] = "an inactive node is not collected at all",
        ["Node.RaycastTarget"] = "pointer input only",
        ["Node.FocusScope"] = "keyboard navigation only; the focus ring follows HasFocus",
        ["Button.ActionKey"] = "what a click reports",
        ["Button.Caption"] = "a child label, drawn as its own item",
        ["Button.OnAction"] = "what a click does",
        ["Button.OnActionBy"] = "what a click does, told what made it",
        ["InputField.CharacterLimit"] = "cuts the text, which is keyed",
        ["InputField.OnValueChanged"] = "what typing does",
        ["InputField.OnEndEdit"] = "what leaving the field does",
        ["InputField.Interactable"] = "whether the field takes the pointer; it draws the same either way",
        ["Slider.WholeNumbers"] = "rounds the value, which is keyed",
        ["Slider.OnValueChanged"] = "what a drag does",
        ["ScrollBar.OnValueChanged"] = "what a drag does",
        ["FadeGroup.Interactable"] = "pointer input only; a fade group draws nothing itself",
        ["FadeGroup.BlocksRaycasts"] = "pointer input only",
        ["VerticalList.Spacing"] = "arranges the children, whose positions are keyed",
        ["VerticalList.Padding"] = "arranges the children",
        ["CardCell.Interactable"] = "whether the card takes a click; the trick flow shows it through the tint",
    };

    /// <summary>
    /// Holds Node itself and abstract types too, since IsAssignableFrom accepts the type itself.
    /// Sorting by full name keeps the order of cases stable.
    /// </summary>
    private static readonly Type[] NodeTypes = typeof(Node).Assembly.GetTypes()
        .Where(t => typeof(Node).IsAssignableFrom(t)).OrderBy(t => t.FullName).ToArray();

    // Properties with a setter the widget's users can reach; private setters are the node's own business.
    private static IEnumerable<PropertyInfo> Settable(Type type) =>
        type.GetProperties(BindingFlags.Public | BindingFlags.Instance | BindingFlags.DeclaredOnly)
            .Where(p => p.SetMethod is { IsPrivate: false } && p.GetIndexParameters().Length == 0);

    private static string NameOf(PropertyInfo p) => $"{p.DeclaringType!.Name}.{p.Name}";

    /// <summary>
    /// Cases travel as plain strings, so each shows up by name in the test results; the test turns
    /// the name back into a type and property.
    /// </summary>
    public static TheoryData<string> DrawnProperties()
    {
        var data = new TheoryData<string>();
        foreach (var type in NodeTypes)
            foreach (var p in Settable(type))
                if (!NotDrawn.ContainsKey(NameOf(p))) data.Add(NameOf(p));
        return data;
    }

    [Theory]
    [MemberData(nameof(DrawnProperties))]
    public void Changing_a_drawn_property_changes_the_fingerprint(string name)
    {
        // Single throws if two node types share a simple name, because the case name carries no
        // namespace.
        var type = NodeTypes.Single(t => t.Name == name.Split('.')[0]);
        var property = type.GetProperty(name.Split('.')[1], BindingFlags.Public | BindingFlags.Instance | BindingFlags.DeclaredOnly)!;
        // A drawn property declared on an abstract type fails here instead of being skipped, so it
        // needs an entry in NotDrawn.
        Assert.True(!type.IsAbstract && type.GetConstructor(Type.EmptyTypes) != null,
            $"{name}: {type.Name} cannot be made bare to check its property; if it is not drawn, say why in {nameof(NotDrawn)}");
        var node = (Node)Activator.CreateInstance(type)!;
        var textures = new TextureCache();
        // World, opacity, shade and scale stay fixed, so a property that acts only through them
        // leaves the keys equal.
        var item = new DrawItem { Node = node, World = Matrix4x4.Identity, Opacity = 1, Shade = Rgba.White, PixelScale = 1, Text = new TextBlock() };
        var before = Keys(item, textures);

        // A setter that clamps can undo the change: a float at 1 is set to 1.5, and a limit of 1
        // would bring it back and fail the case.
        property.SetValue(node, Other(property.PropertyType, property.GetValue(node), name));

        Assert.True(Keys(item, textures) != before,
            $"{name} changed and the fingerprint did not: add it to {nameof(ItemKey)}, or say why it is not drawn in {nameof(NotDrawn)}");
    }

    /// <summary>
    /// Catches entries left behind when a property is renamed, removed or loses its reachable
    /// setter.
    /// </summary>
    [Fact]
    public void Every_property_said_not_to_be_drawn_is_a_settable_property_of_a_node()
    {
        var settable = NodeTypes.SelectMany(Settable).Select(NameOf);
        Assert.Empty(NotDrawn.Keys.Except(settable));
    }

    // A label's text is laid out into a block whose serial is keyed; a new block comes with a new layout key.
    private static (ulong Item, TextPainter.LayoutKey Layout) Keys(DrawItem item, TextureCache textures) =>
        (ItemKey.Of(item, 1, textures), item.Node is Label label ? TextPainter.LayoutKey.Of(label, item.PixelScale) : null);

    private static readonly Rgba Red = new(1, 0, 0, 1), Blue = new(0, 0, 1, 1);

    /// <summary>
    /// The arms match the runtime value, and null matches no type pattern, so the declared type
    /// decides for null. A null string therefore reaches the throw.
    /// </summary>
    private static object Other(Type type, object value, string name) => value switch
    {
        bool b => !b,
        float f => f + 0.5f,
        int i => i + 1,
        string s => s + "x",
        Vector2 v => v + new Vector2(3, 5),
        Rgba c => c == Red ? Blue : Red,
        Enum e => Enum.GetValues(type).Cast<object>().First(v => !v.Equals(e)),
        IReadOnlyList<Vector2> points => points.Append(new Vector2(7, 9)).ToArray(),
        null when type == typeof(Rgba?) => Red,
        null when type == typeof(Sprite) => new Sprite("missing", "/nonexistent/missing.png"),
        Sprite sprite => new Sprite(sprite.name + "x", sprite.Path + "x"),
        _ => throw new NotSupportedException($"{name}: no second value to try for a {type.Name}; teach {nameof(Other)} one"),
    };
}
