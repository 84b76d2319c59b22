/*
 * Draws one highlight style as a tile and passes its index on when clicked. The pattern lies
 * beneath a paper stencil with a leaf-shaped opening, and a ring with a tick marks the choice. The
 * option does not choose by itself: the page gets the index through Init's callback and then calls
 * SetSelected on all options.
 */
namespace Vitrail.Game.Account.Settings;

/// <summary>One highlight style to choose: a numbered leaf in its pattern, over its name.</summary>
public sealed class SettingOptionController : KitButton
{
    private const float Side = 132;
    /// <summary>
    /// Room between the selection ring and the sample: the paper is 132 − 2 × 7 = 118 wide.
    /// </summary>
    private const float RingGap = 7;
    private const float LabelHeight = 46;
    /// <summary>
    /// The preview is 132 − 2 × 15 = 102 wide, so one repeat of the pattern takes about 41.
    /// </summary>
    private const float TilesAcross = 2.5f;

    /// <summary>Paper over all of the sample but a leaf.</summary>
    private static readonly Art LeafStencil = new Art(100, 100)
        .Fill("M-1 101V-1H101L88 12Q14 14 12 88Z", Theme.Card)
        .Fill("M-1 101H101V-1L88 12Q86 86 12 88Z", Theme.Card)
        .Stroke("M-1 101L12 88M88 12L101 -1", Theme.Card, 2)
        .Stroke("M2 30Q22 26 28 2M98 70Q78 74 72 98", Theme.Muted, 1.5f)
        .Stroke("M88 12Q14 14 12 88Q86 86 88 12Z", Theme.Ink, 2.5f);

    /// <summary>
    /// Set 8 further in than the paper, so its edges stay covered. The leaf begins at 12 of the
    /// paper's 100 units, about 14 in, and is still filled completely.
    /// </summary>
    private readonly TextureImage _imagePreview = new TextureImage().Fill(RingGap + 8);
    private readonly Text _label = new Text("", Theme.Caption, TextAlign.Centre) { VerticalAlign = VerticalAlign.Middle }.OneLine();

    private readonly Box _imageSelected = new Box(Colour.Clear, Theme.CardRadius)
    {
        new IconDisc(Icons.Tick, 42, Theme.Primary, Theme.Card).Bordered(Theme.Card, 3).CentredAt(Anchor.TopRight, -6, -6),
    }.Bordered(Theme.Primary, 4).Fill();

    public SettingOptionController()
    {
        var sample = new Node
        {
            _imagePreview,
            new Image(LeafStencil).Fill(RingGap),
            new Box(Colour.Clear, Theme.CellRadius).Bordered(Theme.Hairline).Fill(RingGap),
            new Text("7", Theme.Button, TextAlign.Centre) { VerticalAlign = VerticalAlign.Middle }.Fill(),
            _imageSelected,
        };
        this.With(sample.DockTop(Side), _label.DockBottom(LabelHeight)).Sized(Side, Side + LabelHeight);
    }

    public bool IsSelected => _imageSelected.Active;

    /// <summary>
    /// Meant to be called once for an option: it adds a click handler, so a second call would
    /// report two choices for one click. The index also picks the name, as in setting/highlight0.
    /// </summary>
    public void Init(int index, Texture picture, Action<int> onClick)
    {
        (_imagePreview.Texture, _imagePreview.UvRect) = (picture, new Rect(Vector2.Zero, new Vector2(TilesAcross)));
        _label.Value = Texts.Get($"setting/highlight{index}");
        Clicked += () => onClick(index);
    }

    /// <summary>
    /// Changes the look alone; neither the configuration nor the other options are touched.
    /// </summary>
    public void SetSelected(bool isSelected) =>
        (_imageSelected.Active, _label.Style) = (isSelected, isSelected ? Theme.Caption.Strong().In(Theme.Primary) : Theme.Caption);
}
