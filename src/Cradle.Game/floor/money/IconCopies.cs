/// <summary>
/// Copies of a hidden template object for the flying icons: the transform tree with its images, texts and mesh
/// renderers (all a flying icon is made of). Copies are made inactive, next to the template under its parent.
/// </summary>
public static class IconCopies
{
    /// <summary>
    /// Returns the copy switched off: the caller places and activates it, as ResourcesMoverUI does
    /// when it has no spare copy to reuse.
    /// </summary>
    public static GameObject Copy(GameObject template)
    {
        var copy = CopyTree(template, template.transform.parent);
        // Right after the template among its siblings, the same slot ResourcesMoverUI gives a
        // reused copy, so new and reused icons keep one order.
        copy.transform.SetSiblingIndex(template.transform.GetSiblingIndex() + 1);
        return copy;
    }

    /// <summary>
    /// Recurses through the children. The root's own active flag is not carried over: it stays
    /// inactive, so nothing shows while the tree is half built.
    /// </summary>
    private static GameObject CopyTree(GameObject source, Transform? parent)
    {
        var go = new GameObject(source.name, active: false) { layer = source.layer, tag = source.tag };
        if (parent is not null) go.transform.SetParent(parent, worldPositionStays: false);
        var st = source.transform;
        go.transform.localPosition = st.localPosition;
        go.transform.localRotation = st.localRotation;
        go.transform.localScale = st.localScale;
        foreach (var c in source.Components) CopyComponent(c, go);
        foreach (var child in st.Children)
        {
            var childCopy = CopyTree(child.gameObject, go.transform);
            // Each child was created inactive by the recursive call, so its own flag is restored
            // here; a part hidden in the template stays hidden in the copy.
            childCopy.SetActive(child.gameObject.activeSelf);
        }
        return go;
    }

    /// <summary>
    /// Copies only the kinds listed below, field by field. Any other component is dropped without
    /// notice, so scripts on a template do not run on its copies, and a new visual kind or field
    /// must be added here to show up.
    /// </summary>
    private static void CopyComponent(Component c, GameObject into)
    {
        switch (c)
        {
            case RectTransform rt:
                var r = into.AddComponent<RectTransform>();
                r.anchorMin = rt.anchorMin; r.anchorMax = rt.anchorMax; r.pivot = rt.pivot;
                r.anchoredPosition = rt.anchoredPosition; r.sizeDelta = rt.sizeDelta;
                break;
            case Image image:
                var i = into.AddComponent<Image>();
                i.color = image.color; i.sprite = image.sprite; i.type = image.type; i.fillMethod = image.fillMethod;
                i.fillOrigin = image.fillOrigin; i.fillClockwise = image.fillClockwise; i.fillAmount = image.fillAmount;
                i.cornerRadius = image.cornerRadius; i.shadow = image.shadow; i.lipHeight = image.lipHeight;
                i.outlineColor = image.outlineColor; i.outlineWidth = image.outlineWidth; i.preserveAspect = image.preserveAspect;
                // Flying icons never catch presses meant for the buttons beneath them.
                i.raycastTarget = false;
                break;
            case Text text:
                var t = into.AddComponent<Text>();
                t.color = text.color; t.text = text.text; t.fontSize = text.fontSize; t.richText = text.richText;
                t.wrap = text.wrap; t.alignment = text.alignment; t.bold = text.bold; t.outlineColor = text.outlineColor;
                t.outlineWidth = text.outlineWidth; t.lineSpacing = text.lineSpacing; t.autoSize = text.autoSize;
                t.fontSizeMin = text.fontSizeMin; t.sprites = text.sprites; t.raycastTarget = false;
                break;
            // Skinned meshes are left out. This case has to stand before MeshRenderer, so that a
            // component matching both types is skipped rather than copied as a plain mesh.
            case SkinnedMeshRenderer:
                break;
            case MeshRenderer mesh:
                var m = into.AddComponent<MeshRenderer>();
                // The copy's own list is filled with the same material entries; the materials
                // themselves are not cloned.
                m.shape = mesh.shape; m.materials.AddRange(mesh.materials); m.meshScale = mesh.meshScale;
                m.castShadows = mesh.castShadows;
                break;
        }
    }
}
