using System.Numerics;
using SkiaSharp;
using Vorrun.Engine.Graphics;
using Vorrun.Engine.Scenes;
using Vorrun.Engine.Ui;

namespace Vorrun.Engine.Tiles;

/// <summary>
/// A grid of tiles drawn in the object's local units. Cell (x, y) covers x * CellSize.X up to
/// (x + 1) * CellSize.X, and likewise in y (y up), so its centre is ((x + 0.5, y + 0.5) * CellSize);
/// rows below the origin have negative y. A tile's sprite is drawn with its pivot at the cell's
/// centre, on whole pixels. Rows are drawn from the top down, so a tall sprite overlaps the row
/// above it; z layers are drawn from high z to low z (higher is farther, as for renderers).
/// Only the cells in view are visited, so drawing costs what the camera sees, not the map's size.
/// </summary>
public sealed class Tilemap : Renderer
{
    private readonly Dictionary<ChunkKey, TilemapChunk> chunks = [];
    private readonly Dictionary<int, int> cellsPerLayer = [];
    private readonly List<int> layersFarFirst = [];
    private readonly List<Cell> scratch = [];
    private CellBounds bounds = CellBounds.Empty;
    private Cell origin = CellBounds.Empty.Origin;
    private Cell size = CellBounds.Empty.Size;
    private float overhang;

    /// <summary>The size of a cell in local units.</summary>
    public Vector2 CellSize { get; set; } = new(128, 128);

    public SpriteMaskInteraction MaskInteraction { get; set; }

    public int TileCount { get; private set; }

    /// <summary>Cells drawn by the last <see cref="Draw"/>.</summary>
    internal int CellsDrawn { get; private set; }

    /// <summary>
    /// The box every tile lies in. It grows by itself when a tile is set outside; setting it keeps
    /// only the tiles inside, as <see cref="ResizeBounds"/> does.
    /// </summary>
    public CellBounds CellBounds
    {
        get => bounds;
        set
        {
            origin = value.Origin;
            size = value.Size;
            ResizeBounds();
        }
    }

    /// <summary>The wanted lowest corner; it follows the bounds and takes effect at <see cref="ResizeBounds"/>.</summary>
    public Cell Origin
    {
        get => origin;
        set => origin = value;
    }

    /// <summary>The wanted size; it follows the bounds and takes effect at <see cref="ResizeBounds"/>.</summary>
    public Cell Size
    {
        get => size;
        set => size = value;
    }

    /// <summary>The bounds in local units: the rectangle of all the cells inside <see cref="CellBounds"/>.</summary>
    public Rect LocalBounds => new(
        bounds.XMin * CellSize.X,
        bounds.YMin * CellSize.Y,
        Math.Max(0, bounds.Size.X) * CellSize.X,
        Math.Max(0, bounds.Size.Y) * CellSize.Y);

    public override Rect WorldBounds
    {
        get
        {
            var local = LocalBounds;
            var rect = new SKRect(local.XMin - overhang, local.YMin - overhang, local.XMax + overhang, local.YMax + overhang);
            return SpriteDrawing.Bounds(Transform.LocalToWorld, rect);
        }
    }

    public TileBase? GetTile(Cell cell) => Find(cell) is { } chunk ? chunk.Cells[TilemapChunk.Index(cell.X, cell.Y)].Tile : null;

    /// <summary>The cell's tile as a given kind (a tile class or an interface tiles implement), or null.</summary>
    public T? GetTile<T>(Cell cell) where T : class => GetTile(cell) as T;

    public bool HasTile(Cell cell) => GetTile(cell) is not null;

    /// <summary>The sprite the cell shows, as its tile gave it when it was set; null for an empty cell.</summary>
    public Sprite? GetSprite(Cell cell) => Find(cell) is { } chunk ? chunk.Cells[TilemapChunk.Index(cell.X, cell.Y)].Sprite : null;

    /// <summary>The object the cell's tile placed, or null when there is none or it has been destroyed.</summary>
    public SceneObject? GetInstantiatedObject(Cell cell)
    {
        var placed = Find(cell) is { } chunk ? chunk.Cells[TilemapChunk.Index(cell.X, cell.Y)].Placed : null;
        return placed.IsAlive() && !placed.IsDestroying ? placed : null;
    }

    /// <summary>
    /// Puts a tile on a cell, or clears it with null. A different tile replaces the old one and
    /// destroys what the old one placed. Setting the tile a cell already has keeps its object and
    /// gives the cell the tile's own colour and flags again, so a cell faded out is whole again.
    /// </summary>
    public void SetTile(Cell cell, TileBase? tile)
    {
        if (tile is null)
        {
            Remove(cell);
            return;
        }

        if (GetTile(cell) == tile)
        {
            ref var same = ref Find(cell)!.Cells[TilemapChunk.Index(cell.X, cell.Y)];
            var look = ReadTile(cell, tile);
            same.Sprite = look.Sprite;
            same.Color = look.Color;
            same.Flags = look.Flags;
            same.OwnColor = false;
            return;
        }

        var data = ReadTile(cell, tile);
        var chunk = FindOrAdd(cell);
        ref var slot = ref chunk.Cells[TilemapChunk.Index(cell.X, cell.Y)];
        if (slot.Tile is null)
        {
            chunk.Count++;
            TileCount++;
            AddToLayer(cell.Z);
        }
        else
        {
            DestroyPlaced(slot.Placed);
        }

        slot = new TilemapCell { Tile = tile, Sprite = data.Sprite, Color = data.Color, Flags = data.Flags };
        Grow(cell);
        TrackOverhang(data.Sprite);
        if (data.ObjectTemplate is { } template)
        {
            Place(cell, tile, template);
        }
    }

    /// <summary>Sets many cells at once; a null tile clears its cell.</summary>
    public void SetTiles(IReadOnlyList<Cell> cells, IReadOnlyList<TileBase?> tiles)
    {
        if (cells.Count != tiles.Count)
        {
            throw new ArgumentException($"{cells.Count} cells were given with {tiles.Count} tiles.", nameof(tiles));
        }

        for (var i = 0; i < cells.Count; i++)
        {
            SetTile(cells[i], tiles[i]);
        }
    }

    /// <summary>Removes every tile and what they placed; the bounds become empty.</summary>
    public void ClearAllTiles()
    {
        foreach (var chunk in chunks.Values)
        {
            foreach (var cell in chunk.Cells)
            {
                DestroyPlaced(cell.Placed);
            }
        }

        chunks.Clear();
        cellsPerLayer.Clear();
        layersFarFirst.Clear();
        TileCount = 0;
        overhang = 0;
        SetBounds(CellBounds.Empty);
    }

    /// <summary>Tints one cell; ignored on an empty cell and on one whose flags lock its colour.</summary>
    public void SetColor(Cell cell, Color color)
    {
        if (Slot(cell) is not { } chunk)
        {
            return;
        }

        ref var slot = ref chunk.Cells[TilemapChunk.Index(cell.X, cell.Y)];
        if ((slot.Flags & TileFlags.LockColor) != 0)
        {
            return;
        }

        slot.Color = color;
        slot.OwnColor = true;
    }

    /// <summary>The cell's tint; white for an empty cell.</summary>
    public Color GetColor(Cell cell) => Slot(cell) is { } chunk ? chunk.Cells[TilemapChunk.Index(cell.X, cell.Y)].Color : Color.White;

    public void SetTileFlags(Cell cell, TileFlags flags)
    {
        if (Slot(cell) is { } chunk)
        {
            chunk.Cells[TilemapChunk.Index(cell.X, cell.Y)].Flags = flags;
        }
    }

    public TileFlags GetTileFlags(Cell cell) => Slot(cell) is { } chunk ? chunk.Cells[TilemapChunk.Index(cell.X, cell.Y)].Flags : TileFlags.None;

    /// <summary>
    /// Reads the cell's tile again after the tile itself changed: its sprite, flags and colour (a
    /// colour set for the cell alone stays). The placed object is kept.
    /// </summary>
    public void RefreshTile(Cell cell)
    {
        if (Slot(cell) is not { } chunk)
        {
            return;
        }

        ref var slot = ref chunk.Cells[TilemapChunk.Index(cell.X, cell.Y)];
        var data = ReadTile(cell, slot.Tile!);
        slot.Sprite = data.Sprite;
        slot.Flags = data.Flags;
        if (!slot.OwnColor)
        {
            slot.Color = data.Color;
        }

        TrackOverhang(data.Sprite);
    }

    /// <summary>
    /// Makes <see cref="Origin"/> and <see cref="Size"/> the bounds. Tiles outside them are removed,
    /// with what they placed.
    /// </summary>
    public void ResizeBounds()
    {
        var wanted = new CellBounds(origin, size);
        CollectCells(scratch, cell => !wanted.Contains(cell));
        foreach (var cell in scratch)
        {
            Remove(cell);
        }

        scratch.Clear();
        SetBounds(wanted);
    }

    /// <summary>Shrinks the bounds to the smallest box around the tiles there are.</summary>
    public void CompressBounds()
    {
        var tight = CellBounds.Empty;
        CollectCells(scratch, static _ => true);
        foreach (var cell in scratch)
        {
            tight = tight.Including(cell);
        }

        scratch.Clear();
        SetBounds(tight);
    }

    /// <summary>The cell that holds a world point (its z is 0).</summary>
    public Cell WorldToCell(Vector3 world)
    {
        var local = Transform.InverseTransformPoint(new Vector2(world.X, world.Y));
        return new Cell((int)MathF.Floor(local.X / CellSize.X), (int)MathF.Floor(local.Y / CellSize.Y));
    }

    /// <summary>The world position of the cell's lowest corner, at the tilemap's z.</summary>
    public Vector3 CellToWorld(Cell cell)
    {
        var p = Transform.TransformPoint(new Vector2(cell.X * CellSize.X, cell.Y * CellSize.Y));
        return new Vector3(p, Transform.WorldZ);
    }

    /// <summary>The centre of a cell in local units: ((x + 0.5) * CellSize.X, (y + 0.5) * CellSize.Y, 0).</summary>
    public Vector3 GetCellCenterLocal(Cell cell) => new((cell.X + 0.5f) * CellSize.X, (cell.Y + 0.5f) * CellSize.Y, 0);

    /// <summary>The centre of a cell in the world, at the tilemap's z.</summary>
    public Vector3 GetCellCenterWorld(Cell cell)
    {
        var local = GetCellCenterLocal(cell);
        return new Vector3(Transform.TransformPoint(new Vector2(local.X, local.Y)), Transform.WorldZ);
    }

    public override void Draw(RenderContext context)
    {
        CellsDrawn = 0;
        if (TileCount == 0)
        {
            return;
        }

        var mask = SpriteMask.Begin(context, MaskInteraction, Transform.LocalToWorld);
        if (mask.HidesAll)
        {
            return;
        }

        var canvas = context.Canvas;
        var matrix = canvas.TotalMatrix;
        var view = VisibleLocalRect(context);
        var x0 = Math.Max(bounds.XMin, (int)MathF.Floor(view.Left / CellSize.X));
        var x1 = Math.Min(bounds.XMax - 1, (int)MathF.Ceiling(view.Right / CellSize.X) - 1);
        var y0 = Math.Max(bounds.YMin, (int)MathF.Floor(view.Top / CellSize.Y));
        var y1 = Math.Min(bounds.YMax - 1, (int)MathF.Ceiling(view.Bottom / CellSize.Y) - 1);
        var snap = SpriteDrawing.CanSnap(matrix);
        if (snap)
        {
            canvas.Save();
            canvas.ResetMatrix();
        }

        var painter = new CellPainter(context, matrix, snap);
        foreach (var z in layersFarFirst)
        {
            for (var y = y1; y >= y0; y--)
            {
                DrawRow(ref painter, y, z, x0, x1);
            }
        }

        if (snap)
        {
            canvas.Restore();
        }

        SpriteDrawing.Reset(context.Paint);
        CellsDrawn = painter.Drawn;
        mask.End(context);
    }

    private void DrawRow(ref CellPainter painter, int y, int z, int x0, int x1)
    {
        for (var cx = x0 >> TilemapChunk.Shift; cx <= x1 >> TilemapChunk.Shift; cx++)
        {
            if (!chunks.TryGetValue(new ChunkKey(cx, y >> TilemapChunk.Shift, z), out var chunk))
            {
                continue;
            }

            var first = Math.Max(x0, cx << TilemapChunk.Shift);
            var last = Math.Min(x1, (cx << TilemapChunk.Shift) + TilemapChunk.Side - 1);
            for (var x = first; x <= last; x++)
            {
                ref var cell = ref chunk.Cells[TilemapChunk.Index(x, y)];
                if (cell.Tile is not null && cell.Sprite is { } sprite && cell.Color.A > 0f)
                {
                    painter.Paint(sprite, cell.Color, GetCellCenterLocal(new Cell(x, y)));
                }
            }
        }
    }

    /// <summary>The local rectangle the camera and the canvas's clip both show, widened by how far sprites reach out of their cells.</summary>
    private SKRect VisibleLocalRect(RenderContext context)
    {
        var clip = context.Canvas.LocalClipBounds;
        var area = context.Camera.WorldArea;
        var seen = SpriteDrawing.Bounds(Transform.WorldToLocal, new SKRect(area.XMin, area.YMin, area.XMax, area.YMax));
        var view = new SKRect(
            Math.Max(clip.Left, seen.XMin),
            Math.Max(clip.Top, seen.YMin),
            Math.Min(clip.Right, seen.XMax),
            Math.Min(clip.Bottom, seen.YMax));
        view.Inflate(overhang, overhang);
        return view;
    }

    private TileData ReadTile(Cell cell, TileBase tile)
    {
        var data = new TileData { Color = Color.White };
        tile.GetTileData(cell, this, ref data);
        return data;
    }

    private void Place(Cell cell, TileBase tile, Template template)
    {
        SceneObject? placed = null;
        GameLoop.Current.Build(() =>
        {
            placed = SceneObject.Instantiate(template, Transform);
            var centre = GetCellCenterLocal(cell);
            placed.Transform.LocalPosition = new Vector3(centre.X, centre.Y, placed.Transform.LocalPosition.Z);
            tile.OnObjectPlaced(cell, this, placed);
        });

        // The object's own creation may have changed the cell; it belongs to the tile only if it is still there.
        if (Slot(cell) is { } chunk && chunk.Cells[TilemapChunk.Index(cell.X, cell.Y)].Tile == tile)
        {
            chunk.Cells[TilemapChunk.Index(cell.X, cell.Y)].Placed = placed;
        }
        else
        {
            DestroyPlaced(placed);
        }
    }

    private void Remove(Cell cell)
    {
        var key = TilemapChunk.KeyOf(cell);
        if (!chunks.TryGetValue(key, out var chunk))
        {
            return;
        }

        ref var slot = ref chunk.Cells[TilemapChunk.Index(cell.X, cell.Y)];
        if (slot.Tile is null)
        {
            return;
        }

        var placed = slot.Placed;
        slot = default;
        TileCount--;
        RemoveFromLayer(cell.Z);
        if (--chunk.Count == 0)
        {
            chunks.Remove(key);
        }

        DestroyPlaced(placed);
    }

    private static void DestroyPlaced(SceneObject? placed)
    {
        if (placed.IsAlive())
        {
            SceneObject.Destroy(placed);
        }
    }

    private TilemapChunk? Find(Cell cell) => chunks.GetValueOrDefault(TilemapChunk.KeyOf(cell));

    /// <summary>The chunk of a cell that holds a tile, or null.</summary>
    private TilemapChunk? Slot(Cell cell) =>
        Find(cell) is { } chunk && chunk.Cells[TilemapChunk.Index(cell.X, cell.Y)].Tile is not null ? chunk : null;

    private TilemapChunk FindOrAdd(Cell cell)
    {
        var key = TilemapChunk.KeyOf(cell);
        if (!chunks.TryGetValue(key, out var chunk))
        {
            chunk = new TilemapChunk();
            chunks.Add(key, chunk);
        }

        return chunk;
    }

    private void CollectCells(List<Cell> into, Func<Cell, bool> where)
    {
        foreach (var (key, chunk) in chunks)
        {
            for (var i = 0; i < chunk.Cells.Length; i++)
            {
                if (chunk.Cells[i].Tile is null)
                {
                    continue;
                }

                var cell = new Cell(
                    (key.X << TilemapChunk.Shift) + (i & (TilemapChunk.Side - 1)),
                    (key.Y << TilemapChunk.Shift) + (i >> TilemapChunk.Shift),
                    key.Z);
                if (where(cell))
                {
                    into.Add(cell);
                }
            }
        }
    }

    private void Grow(Cell cell)
    {
        if (!bounds.Contains(cell))
        {
            SetBounds(bounds.Including(cell));
        }
    }

    private void SetBounds(CellBounds value)
    {
        bounds = value;
        origin = value.Origin;
        size = value.Size;
    }

    private void TrackOverhang(Sprite? sprite)
    {
        if (sprite is null)
        {
            return;
        }

        var r = SpriteDrawing.PivotRect(sprite, Vector2.Zero);
        var halfW = CellSize.X / 2;
        var halfH = CellSize.Y / 2;
        var reach = Math.Max(Math.Max(-r.Left - halfW, r.Right - halfW), Math.Max(-r.Top - halfH, r.Bottom - halfH));
        overhang = Math.Max(overhang, reach);
    }

    private void AddToLayer(int z)
    {
        if (cellsPerLayer.TryGetValue(z, out var count))
        {
            cellsPerLayer[z] = count + 1;
            return;
        }

        cellsPerLayer[z] = 1;
        var at = 0;
        while (at < layersFarFirst.Count && layersFarFirst[at] > z)
        {
            at++;
        }

        layersFarFirst.Insert(at, z);
    }

    private void RemoveFromLayer(int z)
    {
        var count = cellsPerLayer[z] - 1;
        if (count > 0)
        {
            cellsPerLayer[z] = count;
            return;
        }

        cellsPerLayer.Remove(z);
        layersFarFirst.Remove(z);
    }

    /// <summary>Draws the cells of one pass, setting the tint only when it changes.</summary>
    private struct CellPainter(RenderContext context, SKMatrix matrix, bool snap)
    {
        private Color tint = Color.Clear;
        private bool tinted;

        public int Drawn { get; private set; }

        public void Paint(Sprite sprite, Color color, Vector3 centre)
        {
            var paint = context.Paint;
            if (!tinted || tint != color)
            {
                SpriteDrawing.Tint(paint, color);
                tint = color;
                tinted = true;
            }

            var rect = SpriteDrawing.PivotRect(sprite, new Vector2(centre.X, centre.Y));
            if (snap)
            {
                SpriteDrawing.DrawOnPixels(context, sprite, SpriteDrawing.SnapToDevice(matrix, rect), paint);
            }
            else
            {
                SpriteDrawing.Draw(context.Canvas, sprite, rect, false, false, paint);
            }

            Drawn++;
        }
    }
}
