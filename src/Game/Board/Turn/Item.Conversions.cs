namespace Pelloria.Game.Match3;

/// <summary>
/// Turning a plain cookie into a special where it stands: same cell, colour and place, new type
/// and the picture of the new type's template.
/// </summary>
public sealed partial class Item
{
    /// <summary>A column or a row breaker of the cookie's colour, even odds (0 = column).</summary>
    public void ChangeToColRowBreaker()
    {
        if (!IsCookie())
            return;
        ChangeType(Engine.Random.Range(0, 2) == 0 ? GetColumnBreaker(type) : GetRowBreaker(type));
    }

    public void ChangeToBombBreaker()
    {
        if (IsCookie())
            ChangeType(GetBombBreaker(type));
    }

    public void ChangeToXBreaker()
    {
        if (IsCookie())
            ChangeType(GetXBreaker(type));
    }

    /// <summary>Any item becomes the rainbow item (colour 0).</summary>
    public void ChangeToRainbow()
    {
        color = 0;
        ChangeType(ITEM_TYPE.COOKIE_RAINBOW);
    }

    /// <summary>A plain cookie will leave a column, row or bomb breaker of its colour (even odds) when destroyed.</summary>
    public void SetRandomNextType()
    {
        if (!IsCookie())
            return;
        next = Engine.Random.Range(0, 3) switch
        {
            0 => GetColumnBreaker(type),
            1 => GetRowBreaker(type),
            _ => GetBombBreaker(type),
        };
    }

    private void ChangeType(ITEM_TYPE newType)
    {
        type = newType;
        if (Renderer is { } r && ItemPrefabs.PathOf(newType) is { } path)
            r.sprite = Engine.Assets.Sprite(path);
    }
}
