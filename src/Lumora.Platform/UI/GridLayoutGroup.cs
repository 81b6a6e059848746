/*
 * Places children in equal cells, whatever sizes they would ask for themselves. PreferredHeight
 * and LayoutVertical both get their column count from ColumnsFor at the current width, so the
 * width must be settled before either runs. Extent turns a cell count into a length for the
 * preferred sizes and for aligning the whole block.
 */
using System.Numerics;

namespace Lumora.Platform.UI;

/// <summary>Children in cells of <see cref="CellSize"/>, filled row by row from the top-left.</summary>
public sealed class GridLayoutGroup : LayoutGroup
{
    private Vector2 _cellSize = new(100, 100);
    private Vector2 _spacing;
    private GridConstraint _constraint;
    private int _constraintCount = 2;

    public Vector2 CellSize { get => _cellSize; set => Set(ref _cellSize, value); }

    public Vector2 Spacing { get => _spacing; set => Set(ref _spacing, value); }

    public GridConstraint Constraint { get => _constraint; set => Set(ref _constraint, value); }

    /// <summary>
    /// Held at 1 or more because ColumnsFor divides by it.
    /// </summary>
    public int ConstraintCount { get => _constraintCount; set => Set(ref _constraintCount, Math.Max(1, value)); }

    public override float PreferredWidth
    {
        get
        {
            // A flexible grid asks for one row holding every child, since its column count would
            // otherwise depend on the width being computed. The 0 passed as width is unused by the
            // fixed constraints.
            var columns = _constraint == GridConstraint.Flexible ? Math.Max(1, Children.Count) : ColumnsFor(Children.Count, 0);
            return Padding.Horizontal + Extent(columns, _cellSize.X, _spacing.X);
        }
    }

    public override float PreferredHeight
    {
        get
        {
            var count = Children.Count;
            var columns = ColumnsFor(count, RectTransform.Size.X);
            var rows = columns == 0 ? 0 : (count + columns - 1) / columns;
            return Padding.Vertical + Extent(rows, _cellSize.Y, _spacing.Y);
        }
    }

    /// <summary>The number of columns for <paramref name="count"/> children at a width.</summary>
    public int ColumnsFor(int count, float width)
    {
        if (count == 0)
        {
            return 0;
        }
        // FixedRowCount rounds up: 7 children in 3 rows need 3 columns. The flexible case adds one
        // spacing because n cells have n - 1 gaps: width 320 without padding, cells 100, spacing
        // 10 gives 330 / 110 = 3. The 0.001 keeps float rounding from losing a column that fits
        // exactly.
        return _constraint switch
        {
            GridConstraint.FixedColumnCount => _constraintCount,
            GridConstraint.FixedRowCount => (count + _constraintCount - 1) / _constraintCount,
            _ => Math.Max(1, (int)MathF.Floor((width - Padding.Horizontal + _spacing.X + 0.001f) / (_cellSize.X + _spacing.X))),
        };
    }

    internal override void LayoutHorizontal()
    {
    }

    /// <summary>Both axes at once: a cell's place needs the column count, which needs the final width.</summary>
    internal override void LayoutVertical()
    {
        var children = Children;
        var count = children.Count;
        if (count == 0)
        {
            return;
        }
        var size = RectTransform.Size;
        // Capped at the child count so alignment uses occupied columns: 2 children in a 4-column
        // grid are centred as 2 cells.
        var columns = Math.Min(ColumnsFor(count, size.X), count);
        var rows = (count + columns - 1) / columns;
        var required = new Vector2(Extent(columns, _cellSize.X, _spacing.X), Extent(rows, _cellSize.Y, _spacing.Y));
        var start = new Vector2(
            Padding.Left + AlignmentOffset(0, size.X - Padding.Horizontal, required.X),
            Padding.Top + AlignmentOffset(1, size.Y - Padding.Vertical, required.Y));
        for (var i = 0; i < count; i++)
        {
            var column = i % columns;
            var row = i / columns;
            var offset = start + new Vector2(column * (_cellSize.X + _spacing.X), row * (_cellSize.Y + _spacing.Y));
            Place(children[i], offset, _cellSize);
        }
    }

    /// <summary>
    /// Zero cells must give 0, or the gap term would become minus one spacing.
    /// </summary>
    private static float Extent(int cells, float cell, float spacing) => cells <= 0 ? 0 : (cells * cell) + ((cells - 1) * spacing);
}
