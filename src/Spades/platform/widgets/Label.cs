#nullable enable
namespace Spades.Platform;

/// <summary>
/// Text; the game's own may carry the inline tags &lt;b&gt;, &lt;size=N&gt; and &lt;color=...&gt;, which are
/// drawn, never shown. Text from outside the game turns <see cref="Markup"/> off and is drawn letter for letter.
/// </summary>
public class Label : Node
{
    private string _text = "";
    private float _fontSize = 36;
    private Rgba _color = Rgba.White;
    private bool _bold;
    private TextAlign _align = TextAlign.Center;
    private bool _wrap;
    private bool _markup = true;
    private bool _clip;

    public string Text { get => _text; set { if (_text != value) { _text = value ?? ""; _runs = null; Touch(); } } }
    public float FontSize { get => _fontSize; set { _fontSize = value; _runs = null; Touch(); } }
    public Rgba Color { get => _color; set { _color = value; _runs = null; Touch(); } }
    public bool Bold { get => _bold; set { _bold = value; _runs = null; Touch(); } }
    public TextAlign Align { get => _align; set { _align = value; Touch(); } }
    /// <summary>Break lines at the label's width.</summary>
    public bool Wrap { get => _wrap; set { _wrap = value; Touch(); } }
    /// <summary>Tags in the text are styles; off, a "&lt;b&gt;" is four letters like any others.</summary>
    public bool Markup { get => _markup; set { _markup = value; _runs = null; Touch(); } }
    /// <summary>One line only, cut where it reaches the label's width: for text from outside that must stay in its box.</summary>
    public bool Clip { get => _clip; set { _clip = value; Touch(); } }
    private bool _shadow;
    public bool Shadow { get => _shadow; set { _shadow = value; Touch(); } }

    private IReadOnlyList<TextRun>? _runs;

    /// <summary>The text cut into styled runs, parsed once per change.</summary>
    public IReadOnlyList<TextRun> Runs => _runs ??= RichText.Runs(_text, _fontSize, _color, _bold, _markup);

    /// <summary>What the player reads, without tags.</summary>
    public string PlainText => _markup ? RichText.Strip(_text) : _text;
}
