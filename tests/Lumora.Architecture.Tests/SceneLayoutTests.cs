/*
 * Checks the source of the scene builders for lengths written as numbers instead of taken from the
 * theme. SizesWritten walks a syntax tree and sends calls and object creations to InArguments and
 * assignments to InProperty. These use the semantic model to decide whether a target takes a
 * length, and Units then picks out the literals that act as lengths. One test applies this to the
 * app's scene files, the other to a small sample with known breaches, which proves that the search
 * finds something.
 */
using System.Numerics;
using Lumora.App.Scenes;
using Lumora.Platform.UI;
using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.CSharp;
using Microsoft.CodeAnalysis.CSharp.Syntax;
using Microsoft.CodeAnalysis.Text;

namespace Lumora.Architecture.Tests;

/// <summary>
/// The scene builders take their sizes from the theme: no number but 0 is written as a size or an offset given
/// to a layout call (of <see cref="UIBuilder"/>, <see cref="RectPlacement"/> or <see cref="RectOffset"/>) or
/// set on a control's size property (a corner radius, an outline, a layout's spacing or padding, a font size, a
/// rectangle's position or size). Fractions of the parent (anchors, columns) and factors of a theme size are not
/// sizes. The app's sources are compiled here so that each call and property is known by what it binds to.
/// </summary>
public sealed class SceneLayoutTests
{
    /// <summary>
    /// Parameter names whose values are fractions of the parent. They have the same types as sizes,
    /// so only the name tells them apart.
    /// </summary>
    private static readonly string[] _notSizes = ["anchor", "from", "to"];

    /// <summary>
    /// Names are taken with nameof so that renaming a property breaks the build here instead of
    /// quietly dropping it from the rule.
    /// </summary>
    private static readonly string[] _sizeProperties =
    [
        nameof(Image.CornerRadius), nameof(Image.OutlineWidth), nameof(LayoutGroup.Padding), nameof(HorizontalOrVerticalLayoutGroup.Spacing),
        nameof(GridLayoutGroup.CellSize), nameof(Text.FontSize), nameof(RectTransform.SizeDelta), nameof(RectTransform.AnchoredPosition),
        nameof(SlideAnimation.Offset), nameof(LayoutElement.PreferredWidth), nameof(LayoutElement.PreferredHeight),
        nameof(LayoutElement.MinWidth), nameof(LayoutElement.MinHeight),
    ];

    [Fact]
    public void Scene_builders_write_no_size_in_a_layout_call()
    {
        var compilation = AppSources.Compilation.Value;
        // The path test relies on AppSources passing each file's path to the parser; a tree
        // without one would never be selected.
        var breaches = compilation.SyntaxTrees
            .Where(tree => tree.FilePath.Contains($"{Path.DirectorySeparatorChar}scenes{Path.DirectorySeparatorChar}", StringComparison.Ordinal))
            .SelectMany(tree => SizesWritten(compilation.GetSemanticModel(tree), tree));
        Rule.Holds(breaches);
    }

    [Fact]
    public void A_size_written_in_a_layout_call_is_found()
    {
        const string builder = """
            using System.Numerics;
            using Lumora.App.Scenes;
            using Lumora.Platform.Engine;
            using Lumora.Platform.UI;
            static class Broken
            {
                static void Build(UIBuilder ui, SceneObject parent)
                {
                    ui.Panel("A", parent, UITheme.Surface, UITheme.CornerRadius * 0.5f).RectTransform.TopStrip(UITheme.ButtonHeight + 20);
                    ui.Icon("B", parent, null!, UITheme.Accent, UITheme.Spacing).RectTransform.At(new Vector2(0.5f, 1), new(88, UITheme.Margin), new Vector2(0, -(UITheme.Margin + 4)));
                    var column = ui.Column("C", parent, 0, new RectOffset(0, 0, 16, UITheme.Margin));
                    column.Spacing = UITheme.Spacing;
                    column.SceneObject.AddComponent<Image>().CornerRadius = 48;
                    column.RectTransform.AnchoredPosition += new Vector2(170, 0);
                    column.SceneObject.AddComponent<Slider>().MaxValue = 100;
                }
            }
            """;
        var tree = CSharpSyntaxTree.ParseText(builder, AppSources.ParseOptions, "Broken.cs");
        // Compilations are immutable: this yields a new one holding the sample, and the shared
        // compilation stays as it was for the other test.
        var compilation = AppSources.Compilation.Value.AddSyntaxTrees(tree);
        Assert.Equal(
            ["Broken.cs:10 At(offset): 4", "Broken.cs:10 At(size): 88", "Broken.cs:11 Column(padding): 16", "Broken.cs:13 CornerRadius: 48",
                "Broken.cs:14 AnchoredPosition: 170", "Broken.cs:9 TopStrip(height): 20"],
            SizesWritten(compilation.GetSemanticModel(tree), tree).Order(StringComparer.Ordinal));
    }

    private static IEnumerable<string> SizesWritten(SemanticModel model, SyntaxTree tree)
    {
        // A call that does not bind has no symbol and would be passed over as if it were not a
        // layout call, so compile errors must fail the rule first. As this is an iterator, the
        // check runs only once the result is enumerated.
        var errors = model.GetDiagnostics().Where(diagnostic => diagnostic.Severity == DiagnosticSeverity.Error).ToList();
        Assert.True(errors.Count == 0, $"{tree.FilePath} does not compile here: {string.Join('\n', errors)}");
        // A number inside a layout call's argument is named once, by the outermost call (a column's padding).
        var named = new HashSet<TextSpan>();
        // Nodes come parent before child, so an outer call claims its literals before a nested one
        // is visited. The 16 in the sample is thus reported as Column(padding) and not again under
        // RectOffset.
        foreach (var node in tree.GetRoot().DescendantNodes())
        {
            var written = node switch
            {
                InvocationExpressionSyntax call => InArguments(model, call, call.ArgumentList),
                BaseObjectCreationExpressionSyntax creation when creation.ArgumentList is { } arguments => InArguments(model, creation, arguments),
                AssignmentExpressionSyntax assignment => InProperty(model, assignment),
                _ => [],
            };
            foreach (var (member, literal) in written.Where(found => named.Add(found.Literal.Span)))
            {
                // Roslyn counts lines from zero, while the message counts them from one as editors
                // do.
                var line = literal.GetLocation().GetLineSpan().StartLinePosition.Line + 1;
                yield return $"{Path.GetFileName(tree.FilePath)}:{line} {member}: {literal.Token.Text}";
            }
        }
    }

    private static IEnumerable<(string Member, LiteralExpressionSyntax Literal)> InArguments(SemanticModel model, ExpressionSyntax call, BaseArgumentListSyntax arguments)
    {
        if (model.GetSymbolInfo(call).Symbol is not IMethodSymbol method || !IsLayout(method.ContainingType))
        {
            yield break;
        }
        // For an extension method called on its receiver, the original definition lists that
        // receiver as its first parameter. Skipping it lines the parameters up with the written
        // arguments.
        var parameters = (method.ReducedFrom ?? method).Parameters.Skip(method.ReducedFrom is null ? 0 : 1).ToList();
        var name = method.MethodKind == MethodKind.Constructor ? method.ContainingType.Name : method.Name;
        for (var i = 0; i < arguments.Arguments.Count; i++)
        {
            var argument = arguments.Arguments[i];
            // A named argument is matched by name, since it may stand out of order. Others go by
            // position, capped at the last parameter so that extra params arguments map to it:
            // with three parameters, a fifth argument (index 4) uses index 2.
            var parameter = argument.NameColon is { } named ? parameters.Single(p => p.Name == named.Name.Identifier.Text) : parameters[Math.Min(i, parameters.Count - 1)];
            // The parameter's type decides, not the literal's, so a plain 20 passed to a float
            // parameter still counts. Parameters of other types, such as an int order or a text,
            // are passed over.
            if (_notSizes.Contains(parameter.Name) || !IsUnits(parameter.Type))
            {
                continue;
            }
            foreach (var literal in Units(argument.Expression))
            {
                yield return ($"{name}({parameter.Name})", literal);
            }
        }
    }

    /// <summary>
    /// Compound assignments and object initialisers are assignment nodes too, so "+= new
    /// Vector2(170, 0)" is searched as well and gives 170.
    /// </summary>
    private static IEnumerable<(string Member, LiteralExpressionSyntax Literal)> InProperty(SemanticModel model, AssignmentExpressionSyntax assignment)
    {
        // The namespace check leaves out properties that only share a name with a toolkit size,
        // such as a Spacing on an unrelated class.
        if (model.GetSymbolInfo(assignment.Left).Symbol is not IPropertySymbol property
            || !_sizeProperties.Contains(property.Name)
            || property.ContainingNamespace.ToDisplayString() != typeof(Image).Namespace)
        {
            return [];
        }
        return Units(assignment.Right).Select(literal => (property.Name, literal));
    }

    private static bool IsLayout(INamedTypeSymbol type) =>
        type.ToDisplayString() is var name && (name == typeof(UIBuilder).FullName || name == typeof(RectPlacement).FullName || name == typeof(RectOffset).FullName);

    /// <summary>
    /// Vectors and offsets count because their parts are lengths; Units then looks inside the
    /// creation expression for the single numbers.
    /// </summary>
    private static bool IsUnits(ITypeSymbol type) =>
        type.SpecialType == SpecialType.System_Single || type.ToDisplayString() is var name && (name == typeof(Vector2).FullName || name == typeof(RectOffset).FullName);

    /// <summary>The numeric literals of an expression that are lengths: terms of sums and vector parts, not factors.</summary>
    private static IEnumerable<LiteralExpressionSyntax> Units(ExpressionSyntax expression) => expression switch
    {
        LiteralExpressionSyntax literal when literal.IsKind(SyntaxKind.NumericLiteralExpression) =>
            Convert.ToDouble(literal.Token.Value, System.Globalization.CultureInfo.InvariantCulture) == 0 ? [] : [literal],
        ParenthesizedExpressionSyntax inner => Units(inner.Expression),
        PrefixUnaryExpressionSyntax unary => Units(unary.Operand),
        BinaryExpressionSyntax sum when sum.IsKind(SyntaxKind.AddExpression) || sum.IsKind(SyntaxKind.SubtractExpression) =>
            Units(sum.Left).Concat(Units(sum.Right)),
        BinaryExpressionSyntax product => Factored(product.Left).Concat(Factored(product.Right)),
        BaseObjectCreationExpressionSyntax creation => creation.ArgumentList?.Arguments.SelectMany(part => Units(part.Expression)) ?? [],
        ConditionalExpressionSyntax choice => Units(choice.WhenTrue).Concat(Units(choice.WhenFalse)),
        _ => [],
    };

    /// <summary>
    /// A literal standing directly in a product is a factor and is dropped, but a sum inside one
    /// still holds lengths. In "(UITheme.Margin + 4) * 0.5f" the 0.5f is ignored and the 4 is
    /// returned.
    /// </summary>
    private static IEnumerable<LiteralExpressionSyntax> Factored(ExpressionSyntax operand) =>
        operand is LiteralExpressionSyntax ? [] : Units(operand);
}
