using System.Numerics;
using Lumora.App.Scenes;
using Lumora.Platform.UI;
using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.CSharp;
using Microsoft.CodeAnalysis.CSharp.Syntax;

namespace Lumora.Architecture.Tests;

/// <summary>
/// The scene builders take their sizes from the theme: no number but 0 is written as a size or an offset given
/// to a layout call of <see cref="UIBuilder"/> or <see cref="RectPlacement"/>. Fractions of the parent (anchors,
/// columns) and factors of a theme size are not sizes. The app's sources are compiled here so that each call is
/// known by what it binds to.
/// </summary>
public sealed class SceneLayoutTests
{
    private static readonly string[] _notSizes = ["anchor", "from", "to"];

    [Fact]
    public void Scene_builders_write_no_size_in_a_layout_call()
    {
        var compilation = AppSources.Compilation.Value;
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
                }
            }
            """;
        var tree = CSharpSyntaxTree.ParseText(builder, AppSources.ParseOptions, "Broken.cs");
        var compilation = AppSources.Compilation.Value.AddSyntaxTrees(tree);
        Assert.Equal(["Broken.cs:10 At(offset): 4", "Broken.cs:10 At(size): 88", "Broken.cs:9 TopStrip(height): 20"],
            SizesWritten(compilation.GetSemanticModel(tree), tree).Order(StringComparer.Ordinal));
    }

    private static IEnumerable<string> SizesWritten(SemanticModel model, SyntaxTree tree)
    {
        var errors = model.GetDiagnostics().Where(diagnostic => diagnostic.Severity == DiagnosticSeverity.Error).ToList();
        Assert.True(errors.Count == 0, $"{tree.FilePath} does not compile here: {string.Join('\n', errors)}");
        foreach (var call in tree.GetRoot().DescendantNodes().OfType<InvocationExpressionSyntax>())
        {
            if (model.GetSymbolInfo(call).Symbol is not IMethodSymbol method || !IsLayout(method.ContainingType))
            {
                continue;
            }
            var parameters = (method.ReducedFrom ?? method).Parameters.Skip(method.ReducedFrom is null ? 0 : 1).ToList();
            for (var i = 0; i < call.ArgumentList.Arguments.Count; i++)
            {
                var argument = call.ArgumentList.Arguments[i];
                var parameter = argument.NameColon is { } named ? parameters.Single(p => p.Name == named.Name.Identifier.Text) : parameters[Math.Min(i, parameters.Count - 1)];
                if (_notSizes.Contains(parameter.Name) || !IsUnits(parameter.Type))
                {
                    continue;
                }
                foreach (var literal in Units(argument.Expression))
                {
                    var line = literal.GetLocation().GetLineSpan().StartLinePosition.Line + 1;
                    yield return $"{Path.GetFileName(tree.FilePath)}:{line} {method.Name}({parameter.Name}): {literal.Token.Text}";
                }
            }
        }
    }

    private static bool IsLayout(INamedTypeSymbol type) =>
        type.ToDisplayString() is var name && (name == typeof(UIBuilder).FullName || name == typeof(RectPlacement).FullName);

    private static bool IsUnits(ITypeSymbol type) =>
        type.SpecialType == SpecialType.System_Single || type.ToDisplayString() == typeof(Vector2).FullName;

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

    private static IEnumerable<LiteralExpressionSyntax> Factored(ExpressionSyntax operand) =>
        operand is LiteralExpressionSyntax ? [] : Units(operand);
}
