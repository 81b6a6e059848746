using System.Collections;
using System.Globalization;
using System.Text;
using Lumora.Platform.Engine;
using Lumora.Platform.Logging;
using Lumora.Platform.Rendering;
using Lumora.Platform.Services;
using Lumora.Platform.UI;

public sealed partial class DisplayLog
{
    /// <summary>The preference naming the developer's project folder, which receives the reports.</summary>
    public const string c_projectPathKey = "Project Path";
    public const string c_bugReportFolder = "Bug Reports";

    /// <summary>Raised with the report's path once its text is written, and with the failure when it could not be.</summary>
    public event Action<string>? BugReportOutcome;

    /// <summary>
    /// Writes the whole log to "Bug Reports/Bug_T.txt" under the project path, then captures a screenshot
    /// without the console into the data folder's "Bug Reports", moved beside the text once it exists.
    /// A report that cannot be written is logged as an error and leaves no partial file.
    /// </summary>
    public void ReportBug()
    {
        Initialise();
        var files = World.Services.Get<IAppFiles>();
        var projectPath = World.Services.Get<IPreferences>().GetString(c_projectPathKey);
        if (projectPath.Length == 0)
        {
            Report($"ReportBug: the \"{c_projectPathKey}\" preference is not set; no bug report was written");
            return;
        }
        var time = (World.Services.TryGet<TimeProvider>() ?? TimeProvider.System).GetLocalNow()
            .ToString("MM-dd-yyyy_HH-mm-ss", CultureInfo.InvariantCulture);
        var report = projectPath + "/" + c_bugReportFolder + "/Bug_" + time + ".txt";
        var partial = report + ".part";
        try
        {
            files.CreateDirectory(projectPath + "/" + c_bugReportFolder);
            files.CreateDirectory(files.DataFolder + "/" + c_bugReportFolder);
            var text = new StringBuilder();
            foreach (var entry in m_sortedLog[uLogType.ALL])
            {
                text.Append(entry).Append('\n');
            }
            files.WriteAllText(partial, text.ToString());
            files.MoveFile(partial, report);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException or NotSupportedException)
        {
            RemovePartial(files, partial);
            Report($"ReportBug: the bug report could not be written to {report}: {exception.Message}");
            return;
        }
        Log.Info("Bug report written to " + report);
        BugReportOutcome?.Invoke("Bug report saved: " + report);
        StartRoutine(CaptureScreenshot("Bug_" + time + ".png"));
    }

    private void Report(string failure)
    {
        Log.Error(failure);
        BugReportOutcome?.Invoke(failure);
    }

    private static void RemovePartial(IAppFiles files, string partial)
    {
        try
        {
            if (files.FileExists(partial))
            {
                files.DeleteFile(partial);
            }
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Log.Error($"ReportBug: the unfinished report {partial} could not be removed: {exception.Message}");
        }
    }

    private IEnumerator CaptureScreenshot(string fileName)
    {
        yield return null;
        var canvas = SceneObject.GetComponentInParent<Canvas>();
        if (canvas is not null)
        {
            canvas.Enabled = false;
        }
        yield return Wait.EndOfFrame;
        var files = World.Services.Get<IAppFiles>();
        if (World.Services.TryGet<IScreenCapture>() is { } capture)
        {
            yield return capture.CaptureScreenshot(files.DataFolder + "/" + c_bugReportFolder + "/" + fileName);
        }
        else
        {
            Log.Warning("ReportBug: this phone takes no screenshots; the report has none");
        }
        if (canvas.IsAlive())
        {
            canvas!.Enabled = true;
        }
        m_bugScreenshotFileName = fileName;
    }

    private void MoveWaitingScreenshot()
    {
        if (m_bugScreenshotFileName.Length == 0)
        {
            return;
        }
        var files = World.Services.Get<IAppFiles>();
        var source = files.DataFolder + "/" + c_bugReportFolder + "/" + m_bugScreenshotFileName;
        if (!files.FileExists(source))
        {
            return;
        }
        var projectPath = World.Services.Get<IPreferences>().GetString(c_projectPathKey);
        try
        {
            files.MoveFile(source, projectPath + "/" + c_bugReportFolder + "/" + m_bugScreenshotFileName);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Log.Error($"ReportBug: the screenshot could not be moved beside the report: {exception.Message}");
        }
        m_bugScreenshotFileName = "";
    }
}
