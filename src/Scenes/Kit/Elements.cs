namespace Trov.Scenes;

/// <summary>Places UI elements and dresses them in the theme: <c>menu.AddChild("Title").At(0, 300, 800, 120).Text("Hi")</c>.</summary>
public static class Elements
{
    /// <summary>A button's face is centred this far above its picture, because of the lip.</summary>
    private const float ButtonLip = 18;

    /// <summary>Makes the object a canvas over the whole screen.</summary>
    public static SceneObject Overlay(this SceneObject root, int order, int? pointerOrder = null)
    {
        root.Add(new Canvas { IsOverlay = true, TakesPointer = true, SortingOrder = order, PointerOrder = pointerOrder });
        root.Add(new CanvasScaler { ReferenceResolution = Screen.Size, MatchWidthOrHeight = 1 });
        return root;
    }

    /// <summary>Pins the element's pivot at an offset from a point of its parent.</summary>
    public static SceneObject At(this SceneObject element, Vector2 anchor, float x, float y, float width, float height)
    {
        element.Rect.Pin(anchor, new Vector2(x, y), new Vector2(width, height));
        return element;
    }

    /// <summary>Pins the element's pivot at an offset from the middle of its parent.</summary>
    public static SceneObject At(this SceneObject element, float x, float y, float width, float height) =>
        element.At(Anchor.Center, x, y, width, height);

    public static SceneObject Sized(this SceneObject element, float width, float height) => element.At(0, 0, width, height);

    /// <summary>Makes the element fill its parent but for a margin.</summary>
    public static SceneObject Fill(this SceneObject element, float left = 0, float top = 0, float right = 0, float bottom = 0)
    {
        element.Rect.Stretch(new Insets(left, top, right, bottom));
        return element;
    }

    public static SceneObject Hidden(this SceneObject element)
    {
        element.SetActive(false);
        return element;
    }

    public static Image Picture(this SceneObject element, string sprite, Color? tint = null) =>
        element.Add(new Image { Sprite = Sprite.Load(sprite), Color = tint ?? Color.White });

    /// <summary>A picture that keeps the pointer from what lies behind it.</summary>
    public static Image Panel(this SceneObject element, string sprite = "ui/panel")
    {
        Image image = element.Picture(sprite);
        image.BlocksPointer = true;
        return image;
    }

    /// <summary>A plain colour that keeps the pointer from what lies behind it.</summary>
    public static Image Cover(this SceneObject element, Color color) => element.Add(new Image { Color = color, BlocksPointer = true });

    public static Label Text(
        this SceneObject element, string text, float size, Color? color = null, Vector2? alignment = null, bool wraps = false) =>
        element.Add(new Label
        {
            Text = text,
            FontSize = size,
            Color = color ?? Color.White,
            OutlineColor = Theme.Ink,
            Alignment = alignment ?? Anchor.Center,
            Wraps = wraps,
        });

    /// <summary>Makes the element a chunky button in one of the colours gold, blue, green, red and violet.</summary>
    public static Button Button(this SceneObject element, string colour) => element.Add(new Button
    {
        Image = element.Picture($"ui/button-{colour}"),
        DisabledSprite = Sprite.Load("ui/button-grey"),
    });

    /// <summary>A chunky button with a caption, which is its child "Caption".</summary>
    public static Button Button(this SceneObject element, string colour, string caption, float size = 64)
    {
        element.AddChild("Caption").Fill(28, 8, 28, 8 + ButtonLip).Text(caption, size);
        return element.Button(colour);
    }

    /// <summary>A chunky button with an icon on its face.</summary>
    public static Button IconButton(this SceneObject element, string colour, string icon)
    {
        element.AddChild("Icon").Fill(20, 12, 20, 12 + ButtonLip).Picture(icon);
        return element.Button(colour);
    }

    /// <summary>A ribbon in gold, red or blue with a title on it. The element should be 170 tall.</summary>
    public static Label Ribbon(this SceneObject element, string colour, string title)
    {
        element.Picture($"ui/ribbon-{colour}");
        return element.AddChild("Title").Fill(100, 12, 100, 40).Text(title, 76);
    }

    /// <summary>Makes the element a vertical scroll view whose content, its child "Content", grows with a layout.</summary>
    public static ScrollView Scrolling(this SceneObject element, LayoutGroup layout)
    {
        UIRect content = element.AddChild("Content").Rect;
        (content.AnchorMin, content.AnchorMax, content.Pivot) = (Anchor.TopLeft, Anchor.TopRight, Anchor.Top);
        layout.FitsContent = true;
        content.Owner.Add(layout);
        return element.Add(new ScrollView { Content = content });
    }

    /// <summary>A dark capsule with an icon over its left end and a number in it.</summary>
    public static Label Counter(this SceneObject element, string icon, string text = "0", Color? color = null)
    {
        element.Picture("ui/pill", Theme.Ink).BorderScale = element.Rect.Size.Y / 64;
        element.AddChild("Icon").At(Anchor.Left, 14, 0, 96, 96).Picture(icon);
        return element.AddChild("Amount").Fill(66, 0, 24, 0).Text(text, 46, color);
    }
}
