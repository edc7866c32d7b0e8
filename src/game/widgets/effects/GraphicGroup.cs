namespace Spades.Widgets;

/// <summary>Tints every graphic under its node at once, and gives them back the colours they had.</summary>
public sealed class GraphicGroup : Component
{
    private readonly List<Graphic> graphics = [];
    private readonly List<(Graphic Graphic, Color Color)> cache = [];

    /// <summary>Graphics under the node that the group leaves alone.</summary>
    public List<Graphic> Excepts { get; set; } = [];

    protected override void OnCreate()
    {
        graphics.AddRange(Node.GetAllBelow<Graphic>(includeInactive: true).Where(graphic => !Excepts.Contains(graphic)));
        CacheColor();
    }

    /// <summary>Remembers every graphic's colour as it is now.</summary>
    public void CacheColor()
    {
        cache.Clear();
        cache.AddRange(graphics.Select(graphic => (graphic, graphic.Color)));
    }

    public void SetColor(Color color)
    {
        foreach (var graphic in graphics)
        {
            if (graphic.IsAlive())
                graphic.Color = color;
        }
    }

    /// <summary>Every graphic gets its remembered colour times this one: twice the same tint is no darker.</summary>
    public void MultipColor(Color color)
    {
        foreach (var (graphic, cached) in cache)
        {
            if (graphic.IsAlive())
                graphic.Color = new(cached.R * color.R, cached.G * color.G, cached.B * color.B, cached.A * color.A);
        }
    }

    public void ResetColor()
    {
        foreach (var (graphic, cached) in cache)
        {
            if (graphic.IsAlive())
                graphic.Color = cached;
        }
    }
}
