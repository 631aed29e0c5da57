namespace Anatomo.Dashboard.Views;

/// <summary>Tiles its rect, from the top left, with eight by eight copies of the template "Dashboard_RepeatablePattern".</summary>
public sealed class DashboardRepeatPattern : Component
{
    const int TilesPerSide = 8;

    protected override void OnCreated()
    {
        if (Templates.Find("Dashboard_RepeatablePattern")?.Get<CanvasRect>() is not { } template)
            return;

        var size = template.Size;
        var step = size * template.Transform.LocalScale.XY();
        for (var i = 0; i < TilesPerSide * TilesPerSide; i++)
        {
            var (column, row) = Math.DivRem(i, TilesPerSide);
            var tile = template.Copy(Transform);
            tile.SetInset(Edge.Left, step.X * column, size.X);
            tile.SetInset(Edge.Top, step.Y * row, size.Y);
        }
    }
}
