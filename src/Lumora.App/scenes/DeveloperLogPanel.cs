/*
 * Builds the log tab around one DisplayLog component, which writes to the console label and whose
 * methods serve as the handlers of most buttons. The label is assigned before Initialise is
 * called, and the report outcome comes back through an event into the status line. Only Pause and
 * WriteSamples are handled here, the first by choosing between two DisplayLog calls and the second
 * by writing to the log itself.
 */
using Lumora.Platform.Engine;
using Lumora.Platform.Logging;
using Lumora.Platform.UI;

namespace Lumora.App.Scenes;

/// <summary>
/// The log console with its controls: kind, paging, lines, font size, reset, pause and the bug report, whose
/// outcome (where it was saved, or why not) shows in a line under the console.
/// </summary>
public static class DeveloperLogPanel
{
    public const string ReportStatusName = "Report Status";

    public static SceneObject Build(UIBuilder ui, SceneObject parent)
    {
        var panel = DeveloperControls.Panel(ui, parent, "Log Panel");
        const float inset = UITheme.Developer.Inset;
        // The top inset leaves room for the two button rows built at the end, so a third row would
        // need another RowStep here.
        var consoleCanvas = ui.Node("Console", panel).Fill(inset, inset, inset, (2 * UITheme.Developer.RowStep) + UITheme.Developer.UnderRows);
        // The console's own canvas, left out of the bug report's screenshot.
        consoleCanvas.SceneObject.AddComponent<Canvas>().SortingOrder = DeveloperScreen.SortingOrder + 1;
        var background = ui.Panel("Console Background", consoleCanvas.SceneObject, UITheme.Developer.ConsoleBackground, UITheme.CornerRadius);
        var mask = background.SceneObject.AddComponent<Mask>();
        // The background doubles as the mask, so it has to stay visible while it clips the console
        // text to its shape.
        mask.ShowMaskGraphic = true;
        var output = ui.Label("Console Text", background.SceneObject, "", UITheme.Developer.ConsoleTextSize, UITheme.TextPrimary, TextAnchor.UpperLeft);
        output.RichText = true;
        output.Wrap = true;
        const float x = UITheme.Developer.ConsoleTextInsetX, y = UITheme.Developer.ConsoleTextInsetY;
        output.RectTransform.Fill(x, y, x, y);
        var log = consoleCanvas.SceneObject.AddComponent<DisplayLog>();
        log.m_targetDisplayOutput = output;
        log.Initialise();
        var status = ui.Label(ReportStatusName, panel, "", UITheme.Developer.ConsoleTextSize, UITheme.Accent, TextAnchor.MiddleLeft);
        // The status strip has a fixed height, so a long outcome, such as a file path, is cut with
        // an ellipsis.
        status.Overflow = TextOverflow.Ellipsis;
        status.RectTransform.BottomStrip(UITheme.Developer.StatusHeight, 0, inset);
        log.BugReportOutcome += outcome => status.Content = outcome;

        DeveloperControls.ButtonRows(ui, panel, UITheme.Developer.RowsTop,
        [
            ("< Kind", log.PrevType), ("Kind >", log.NextType), ("Older", log.ScrollDown), ("Newer", log.ScrollUp), ("Lines +", log.SeeMore), ("Lines -", log.SeeLess),
        ],
        [
            ("A+", log.IncreaseFontSize), ("A-", log.DecreaseFontSize), ("Reset", log.Reset), ("Pause", () => Pause(log)), ("Samples", WriteSamples), ("Report bug", log.ReportBug),
        ]);
        return panel;
    }

    /// <summary>
    /// Uses the log's own m_active as the state, so one button both stops and resumes and no second
    /// flag can drift from it.
    /// </summary>
    private static void Pause(DisplayLog log)
    {
        if (log.m_active)
        {
            log.StopLog();
        }
        else
        {
            log.ShowLog();
        }
    }

    /// <summary>One message of every kind, to see the console's colours.</summary>
    private static void WriteSamples()
    {
        Log.Info("Developer screen: a plain message");
        Log.Warning("Developer screen: a warning");
        Log.Error("Developer screen: an error");
        // The exception is created but not thrown, so the button's handler carries on to the
        // assertion and the logged exception has no stack trace.
        Log.Exception(new InvalidOperationException("Developer screen: an exception"));
        Log.Assert(false, "Developer screen: a failed assertion");
    }
}
