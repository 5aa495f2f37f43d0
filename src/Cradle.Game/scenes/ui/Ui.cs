namespace Cradle.Game.Scenes.UI;

/// <summary>
/// The interface kit: every screen is built from these pieces (canvases, panels, pills, labels, icons, chunky
/// buttons, bars, popups with their close buttons, counters), in the colours of <see cref="UiColors"/>.
/// Sizes are in the canvas's 1080 × 1920 reference units.
/// </summary>
public static class Ui
{
    public static readonly Vector2 Center = new(0.5f, 0.5f);
    public static readonly Vector2 Top = new(0.5f, 1f);
    public static readonly Vector2 Bottom = new(0.5f, 0f);
    public static readonly Vector2 TopLeft = new(0f, 1f);
    public static readonly Vector2 TopRight = new(1f, 1f);
    public static readonly Vector2 BottomLeft = new(0f, 0f);
    public static readonly Vector2 Left = new(0f, 0.5f);
    public static readonly Vector2 Right = new(1f, 0.5f);
    public static readonly Vector2 BottomRight = new(1f, 0f);

    /// <summary>The width every screen is designed for, in canvas units.</summary>
    public const float ReferenceWidth = 1080;

    /// <summary>
    /// The kit's smallest texts in the smallest window (540 wide, half a pixel a unit): an interface scale under 100 %
    /// shrinks the screens, but no text under this (<see cref="Canvas.leastTextPixels"/>).
    /// </summary>
    public const float LeastTextPixels = MinTextSize * 540 / ReferenceWidth;

    public static Canvas ScreenCanvas(string name, int sortingOrder = 0, Transform? parent = null)
    {
        var canvas = RectTransform.Create(name, parent).gameObject.AddComponent<Canvas>();
        canvas.renderMode = RenderMode.ScreenSpaceOverlay;
        canvas.sortingOrder = sortingOrder;
        canvas.referenceResolution = new Vector2(ReferenceWidth, 1920);
        return canvas;
    }

    /// <summary>The part of a canvas the screen's safe area leaves: what screens anchor to.</summary>
    public static RectTransform SafeArea(Component parent, string name = "SafeArea")
    {
        var rt = RectTransform.Create(name, parent.transform);
        rt.gameObject.AddComponent<SafeArea>();
        return rt;
    }

    /// <summary>
    /// A column laid out top down (see <see cref="UiStack"/>): placed like any element, its children then go one
    /// under the other, <paramref name="spacing"/> apart, each at the size it was made with.
    /// </summary>
    public static UiStack Column(Component parent, string name, Vector2 anchor, Vector2 position, Vector2 size, float spacing = 0,
        UiPadding padding = default, float justify = 0f, float align = 0.5f) =>
        Stack(Node(parent, name, anchor, position, size), UiAxis.Vertical, spacing, padding, justify, align);

    /// <summary>A column filling its parent, inside <paramref name="padding"/>.</summary>
    public static UiStack Column(Component parent, string name, float spacing = 0, UiPadding padding = default, float justify = 0f, float align = 0.5f) =>
        Stack(Stretch(parent, name), UiAxis.Vertical, spacing, padding, justify, align);

    /// <summary>A row laid out left to right; see <see cref="Column(Component, string, Vector2, Vector2, Vector2, float, UiPadding, float, float)"/>.</summary>
    public static UiStack Row(Component parent, string name, Vector2 anchor, Vector2 position, Vector2 size, float spacing = 0,
        UiPadding padding = default, float justify = 0.5f, float align = 0.5f) =>
        Stack(Node(parent, name, anchor, position, size), UiAxis.Horizontal, spacing, padding, justify, align);

    /// <summary>A row as a child of a stack: only its height matters until the stack places it (it fills the stack's width).</summary>
    public static UiStack Row(Component parent, string name, float height, float spacing = 0, UiPadding padding = default,
        float justify = 0.5f, float align = 0.5f)
    {
        var row = Row(parent, name, Center, Vector2.Zero, new Vector2(0, height), spacing, padding, justify, align);
        Item(row).stretch = true;
        return row;
    }

    /// <summary>
    /// Lays out the children of an element that exists already (a popup's card) as a column; with
    /// <paramref name="fit"/> the element takes its content's height, so a taller child makes the card taller.
    /// </summary>
    public static UiStack ColumnOf(Component element, float spacing = 0, UiPadding padding = default, bool fit = true)
    {
        var stack = Stack(RectTransform.Of(element.gameObject), UiAxis.Vertical, spacing, padding, 0, 0.5f);
        stack.fitMain = fit;
        return stack;
    }

    /// <summary>Keeps <paramref name="element"/> where it was put, outside its parent's stack.</summary>
    public static T Free<T>(T element) where T : Component
    {
        Item(element).ignore = true;
        return element;
    }

    private static UiStack Stack(RectTransform rt, UiAxis axis, float spacing, UiPadding padding, float justify, float align)
    {
        var stack = rt.gameObject.AddComponent<UiStack>();
        stack.axis = axis;
        stack.spacing = spacing;
        stack.padding = padding;
        stack.justify = justify;
        stack.align = align;
        return stack;
    }

    /// <summary>How <paramref name="element"/> sits in the stack it is in (added when it has no wishes yet).</summary>
    public static UiItem Item(Component element) => element.GetComponent<UiItem>() ?? element.gameObject.AddComponent<UiItem>();

    /// <summary>Takes the room a stack has left (and gives it up first when room runs short).</summary>
    public static T Grow<T>(T element, float weight = 1) where T : Component
    {
        Item(element).grow = weight;
        return element;
    }

    /// <summary>A text whose box is as wide as its words at full size (plus <paramref name="margin"/>), so it pushes its neighbours.</summary>
    public static Text FitText(Text text, float margin = 0, float maxWidth = float.PositiveInfinity)
    {
        var item = Item(text);
        item.fitText = true;
        item.textMargin = margin;
        item.maxWidth = maxWidth;
        return text;
    }

    /// <summary>Empty room in a stack: <paramref name="length"/> along it, or all that is left when <paramref name="grow"/>.</summary>
    public static RectTransform Gap(Component stack, float length = 0, bool grow = false)
    {
        var rt = Node(stack, "Gap", Center, Vector2.Zero, new Vector2(length, length));
        if (grow) Item(rt).grow = 1;
        return rt;
    }

    /// <summary>The narrowest a HUD is laid out for: the design width at the largest interface scale.</summary>
    public const float NarrowestHudWidth = 720;

    /// <summary>
    /// A HUD's main screen, edge to edge: its corner groups are rows and columns that give up room or move under
    /// each other on a screen narrower than the design, down to <see cref="NarrowestHudWidth"/>; below that (a
    /// screen no interface scale the settings offer can make) it is laid out that wide and scaled down.
    /// </summary>
    public static RectTransform HudScreen(Component parent, string name = "MainScreen")
    {
        var rt = Stretch(parent, name);
        rt.gameObject.AddComponent<FitScreen>().width = NarrowestHudWidth;
        return rt;
    }

    /// <summary>
    /// The width a HUD's bars (the counters along the top, the collect button's row) are laid out at, at least:
    /// narrower, once their counters have given up what room they can, a bar is scaled down evenly to the screen.
    /// </summary>
    public const float BarsLeastWidth = 900;

    /// <summary>A full-screen layer laid out at least <paramref name="width"/> wide and scaled down to fit a narrower screen.</summary>
    public static RectTransform LeastWidth(Component parent, string name, float width)
    {
        var layer = Stretch(parent, name);
        layer.gameObject.AddComponent<FitScreen>().width = width;
        return layer;
    }

    /// <summary>Gives up room like a growing child when its stack is short, and never takes spare room (a counter's pill).</summary>
    public static T Shrinks<T>(T element) where T : Component
    {
        Item(element).shrink = true;
        return element;
    }

    /// <summary>Spans <paramref name="rt"/> across its parent, <paramref name="left"/> and <paramref name="right"/> in from its sides, at its height.</summary>
    public static void SpanAcross(RectTransform rt, float left, float right)
    {
        float height = rt.sizeDelta.Y, y = rt.anchoredPosition.Y;
        rt.anchorMin = new Vector2(0, 0.5f);
        rt.anchorMax = new Vector2(1, 0.5f);
        rt.pivot = new Vector2(0.5f, 0.5f);
        rt.sizeDelta = new Vector2(-(left + right), height);
        rt.anchoredPosition = new Vector2((left - right) * 0.5f, y);
    }

    /// <summary>An empty element placed at one anchor of its parent.</summary>
    public static RectTransform Node(Component parent, string name, Vector2 anchor, Vector2 position, Vector2 size) =>
        RectTransform.Create(name, parent.transform).Place(anchor, position, size);

    public static RectTransform Stretch(Component parent, string name, float inset = 0) =>
        RectTransform.Create(name, parent.transform).Stretch(inset);

    /// <summary>
    /// A rounded rectangle: a card, a bar, a button face. It lets presses through unless <paramref name="raycast"/>
    /// (a card over a backdrop catches them, so a press on the card does not close it).
    /// </summary>
    public static Image Panel(Component parent, string name, Vector2 anchor, Vector2 position, Vector2 size, Color color,
        float radius = 24, bool shadow = false, float lip = 0, bool raycast = false)
    {
        var img = Node(parent, name, anchor, position, size).gameObject.AddComponent<Image>();
        img.color = color;
        img.cornerRadius = radius;
        img.shadow = shadow;
        img.lipHeight = lip;
        img.raycastTarget = raycast;
        return img;
    }

    /// <summary>A capsule with an outline: the counters' backs along the top of the screen.</summary>
    public static Image Pill(Component parent, string name, Vector2 anchor, Vector2 position, Vector2 size, Color color,
        float outlineWidth, Color outlineColor, bool shadow = true)
    {
        var img = Panel(parent, name, anchor, position, size, color, size.Y / 2, shadow);
        img.outlineWidth = outlineWidth;
        img.outlineColor = outlineColor;
        return img;
    }

    /// <summary>A full-screen dimmed backdrop that swallows presses, those aimed at the floor behind it too.</summary>
    public static Image Backdrop(Component parent, string name = "Bg", Color? color = null)
    {
        var img = Stretch(parent, name).gameObject.AddComponent<Image>();
        img.color = color ?? UiColors.DimDeep;
        img.raycastTarget = true;
        img.blocksWorldInput = true;
        return img;
    }

    public static Image Icon(Component parent, string name, Sprite sprite, Vector2 anchor, Vector2 position, float size, Color? tint = null)
    {
        var img = Node(parent, name, anchor, position, new Vector2(size, size)).gameObject.AddComponent<Image>();
        img.sprite = sprite;
        img.color = tint ?? Color.White;
        img.raycastTarget = false;
        return img;
    }

    /// <summary>
    /// A label that shrinks to fit its rect (down to <paramref name="shrinkTo"/> of its size). One line unless
    /// <paramref name="wrap"/>: offers' descriptions wrap, counters and captions do not.
    /// </summary>
    /// <summary>The smallest text, shrunk to fit or not: 12 pixels tall in the smallest window (540 × 960).</summary>
    public const float MinTextSize = 24;

    public static Text Label(Component parent, string name, string text, Vector2 anchor, Vector2 position, Vector2 size,
        float fontSize, Color color, TextAnchor alignment = TextAnchor.MiddleCenter, float outline = 0,
        bool wrap = false, float shrinkTo = 0.55f)
    {
        var t = Node(parent, name, anchor, position, size).gameObject.AddComponent<Text>();
        t.text = text;
        t.fontSize = Math.Max(fontSize, MinTextSize);
        t.color = color;
        t.alignment = alignment;
        t.outlineWidth = outline;
        t.outlineColor = UiColors.Outline;
        t.autoSize = true;
        t.fontSizeMin = Math.Max(fontSize * shrinkTo, MinTextSize);
        t.wrap = wrap;
        return t;
    }

    /// <summary>A chunky pressable button: a rounded face with a darker lip; its image catches the press.</summary>
    public static Button Button(Component parent, string name, Vector2 anchor, Vector2 position, Vector2 size, Color color,
        float radius = 28, float lip = 10)
    {
        var img = Panel(parent, name, anchor, position, size, color, radius, shadow: true, lip: lip, raycast: true);
        var b = img.gameObject.AddComponent<Button>();
        b.targetGraphic = img;
        return b;
    }

    /// <summary>A chunky button with a white outlined word and, optionally, an icon to the left of it.</summary>
    public static Button LabelledButton(Component parent, string name, string label, Color face, Vector2 anchor, Vector2 position,
        Vector2 size, Sprite? icon = null)
    {
        var button = Button(parent, name, anchor, position, size, face, size.Y * 0.3f, lip: 12);
        float textX = 0, textW = size.X - 40;
        if (icon is not null)
        {
            float iconSize = size.Y * 0.5f;
            Icon(button, "Icon", icon, Center, new Vector2(-size.X * 0.5f + 30 + iconSize * 0.5f, 4), iconSize);
            textX = iconSize * 0.5f + 10;
            textW = size.X - iconSize - 70;
        }
        Label(button, "Label", label, Center, new Vector2(textX, 4), new Vector2(textW, size.Y * 0.7f), size.Y * 0.38f, Color.White,
            outline: 3, wrap: true, shrinkTo: 0.5f);
        return button;
    }

    /// <summary>A quiet text-only button (a way out that should not compete with the card's main button).</summary>
    public static Button TextButton(Component parent, string name, string label, Vector2 anchor, Vector2 position, Vector2 size,
        float fontSize, Color color)
    {
        var face = Panel(parent, name, anchor, position, size, Color.White.WithAlpha(0f), size.Y * 0.5f, raycast: true);
        var b = face.gameObject.AddComponent<Button>();
        b.targetGraphic = face;
        Label(face, "Label", label, Center, Vector2.Zero, size, fontSize, color, wrap: true, shrinkTo: 0.6f);
        return b;
    }

    /// <summary>
    /// A round close button with a white cross: grey on a full-screen offer, red on a popup card. The cross sits on
    /// the face, above the lip.
    /// </summary>
    public static Button CloseButton(Component parent, Vector2 anchor, Vector2 position, float size = 96, Color? face = null, float lip = 0)
    {
        var button = Button(parent, "CloseButton", anchor, position, new Vector2(size, size), face ?? UiColors.CloseGrey, size * 0.5f, lip);
        Icon(button, "Cross", Sprite.Close, Center, new Vector2(0, lip * 0.4f), size * 0.5f);
        button.gameObject.AddComponent<ClosesOnEscape>();
        return button;
    }

    /// <summary>A popup: a full-screen dim that swallows presses, with an outlined card in the middle.</summary>
    public static (GameObject root, Image card) Popup(Component layer, string name, Vector2 size, string cardName = "Card")
    {
        var root = Stretch(layer, name);
        var dim = root.gameObject.AddComponent<Image>();
        dim.color = UiColors.Dim;
        dim.raycastTarget = true; // nothing under the popup can be pressed, not even a girl on the floor
        dim.blocksWorldInput = true;
        var face = Panel(root, cardName, Center, new Vector2(0, 40), size, UiColors.PopupCard, 64, shadow: true);
        face.outlineWidth = 8;
        face.outlineColor = Color.White;
        // Cards are made for the reference screen; a bigger interface scale leaves fewer units, so they shrink to stay whole.
        face.gameObject.AddComponent<FitInParent>();
        return (root.gameObject, face);
    }

    /// <summary>
    /// A popup whose card may be taller than a big interface scale leaves room for: the card keeps its width (scaled
    /// down evenly only when it is too wide), is made as short as the room, and its rows scroll in it. Build the rows
    /// into the returned content, which keeps the card's design height less <see cref="ScrollInset"/> at either
    /// end; the card itself keeps what stays in view
    /// (a close button in its corner).
    /// </summary>
    /// <summary>How far a scrolling card's rows stay in from its top and bottom edges.</summary>
    public const float ScrollInset = 40;

    public static (GameObject root, Image card, RectTransform content) ScrollingPopup(Component layer, string name, Vector2 size, string cardName = "Card")
    {
        var (root, card) = Popup(layer, name, size, cardName);
        card.gameObject.GetComponent<FitInParent>()!.scrollsWhenTall = true;
        // Inside the card's outline, and clear of its rounded corners above and below, so the rows pass out of
        // sight before the card's edge rather than over it.
        var viewport = Stretch(card, "Viewport");
        viewport.offsetMin = new Vector2(card.outlineWidth, ScrollInset);
        viewport.offsetMax = new Vector2(-card.outlineWidth, -ScrollInset);
        var catcher = viewport.gameObject.AddComponent<Image>();
        catcher.color = Color.Clear;
        catcher.raycastTarget = true; // a drag anywhere on the card scrolls it, between the rows too
        var scroll = viewport.gameObject.AddComponent<UiScroll>();
        var content = RectTransform.Create("Content", viewport.transform);
        content.sizeDelta = new Vector2(0, size.Y - 2 * ScrollInset);
        scroll.content = content;
        scroll.ScrollTo(0);
        ScrollBar(card, viewport, scroll);
        return (root, card, content);
    }

    /// <summary>The width of a scrolling card's bar, and its room from the card's edge.</summary>
    public const float ScrollBarWidth = 10, ScrollBarInset = 14;

    /// <summary>
    /// A thin bar in the card's right margin, beside the rows: it shows while the rows are taller than the card, its
    /// thumb as long as the share in view and as far down as the rows are scrolled.
    /// </summary>
    private static void ScrollBar(Image card, RectTransform viewport, UiScroll scroll)
    {
        var track = Panel(card, "ScrollBar", Right, Vector2.Zero, new Vector2(ScrollBarWidth, 0), UiColors.ScrollTrack, ScrollBarWidth * 0.5f);
        var rt = track.rectTransform;
        rt.anchorMin = new Vector2(1, 0);
        rt.anchorMax = new Vector2(1, 1);
        rt.pivot = new Vector2(1, 0.5f);
        rt.sizeDelta = new Vector2(ScrollBarWidth, -2 * ScrollInset);
        rt.anchoredPosition = new Vector2(-ScrollBarInset, 0);
        var thumb = Panel(track, "Thumb", Top, Vector2.Zero, new Vector2(ScrollBarWidth, 0), UiColors.ScrollThumb, ScrollBarWidth * 0.5f);
        var bar = viewport.gameObject.AddComponent<UiScrollBar>();
        bar.scroll = scroll;
        bar.track = rt;
        bar.thumb = thumb.rectTransform;
        bar.Place();
    }

    /// <summary>A white text box with an outline; what is typed shows in <paramref name="fontSize"/> ink.</summary>
    public static TextField TextField(Component parent, string name, Vector2 anchor, Vector2 position, Vector2 size, float fontSize)
    {
        var frame = Panel(parent, name, anchor, position, size, Color.White, 24, raycast: true);
        frame.outlineWidth = 5;
        frame.outlineColor = UiColors.InkSoft;
        float clearSize = size.Y - 28;
        var text = Label(frame, "Text", "", Left, new Vector2(24, 0), new Vector2(size.X - 60 - clearSize, size.Y - 16), fontSize, UiColors.Ink, TextAnchor.MiddleLeft, shrinkTo: 0.7f);
        text.richText = false;
        var field = frame.gameObject.AddComponent<TextField>();
        field._text = text;
        field._visibleChars = Math.Max(8, (int)((size.X - 60 - clearSize) / (fontSize * 0.55f)));
        // A round grey cross empties the box, to type a new path from the start.
        var clear = Button(frame, "ClearButton", Right, new Vector2(-14, 0), new Vector2(clearSize, clearSize), UiColors.CloseGrey, clearSize * 0.5f, 0);
        Icon(clear, "Cross", Sprite.Close, Center, Vector2.Zero, clearSize * 0.5f, UiColors.CloseGrey);
        clear.onClick.AddListener(field.Clear, field);
        return field;
    }

    /// <summary>A bar: a rounded back and a horizontally filled foreground (returned).</summary>
    public static Image Bar(Component parent, string name, Vector2 anchor, Vector2 position, Vector2 size, Color back, Color fill,
        float fillAmount = 0f, float border = 0)
    {
        var bg = Panel(parent, name, anchor, position, size, back, size.Y / 2);
        if (border > 0)
        {
            bg.outlineWidth = border;
            bg.outlineColor = Color.White;
        }
        float inset = MathF.Max(4, size.Y * 0.14f);
        var fg = Panel(bg.transform, "Fill", Center, Vector2.Zero, size - new Vector2(2 * inset, 2 * inset), fill, (size.Y - 2 * inset) / 2);
        fg.type = ImageType.Filled;
        fg.fillMethod = FillMethod.Horizontal;
        fg.fillAmount = fillAmount;
        return fg;
    }

    /// <summary>A number that counts up to each new value on <paramref name="text"/>.</summary>
    public static TextCounter Counter(Text text)
    {
        var c = text.gameObject.AddComponent<TextCounter>();
        c._text = text;
        return c;
    }

    /// <summary>Makes <paramref name="target"/> breathe, so the eye finds it.</summary>
    public static BounceAnimation Bounce(Transform target, float scale, float time)
    {
        var b = target.gameObject.AddComponent<BounceAnimation>();
        b._targets = new[] { target };
        b._scaleMultiplier = scale;
        b._scaleTimers = new[] { time, time };
        return b;
    }

    /// <summary>A purchase button's two looks: green with a dark-green price pill when it can be bought, grey when it cannot.</summary>
    public static ButtonView BuyButtonView(Button button, Image face, Image pill, Text price)
    {
        button.greyWhenDisabled = false;
        var v = button.gameObject.AddComponent<ButtonView>();
        v._button = button;
        v._buttonImage = face;
        v._enabledButtonColor = UiColors.Buy;
        v._disabledButtonColor = UiColors.Unaffordable;
        v._iconBg = pill;
        v._iconBgEnabledColor = pill.color;
        v._iconBgDisabledColor = UiColors.UnaffordablePill;
        v._text = price;
        v._textEnabledMaterial = new FontMaterial { color = Color.White, outlineColor = UiColors.BuyOutline, outlineWidth = price.outlineWidth };
        v._textDisabledMaterial = new FontMaterial { color = Color.White, outlineColor = UiColors.UnaffordableOutline, outlineWidth = price.outlineWidth };
        return v;
    }
}
