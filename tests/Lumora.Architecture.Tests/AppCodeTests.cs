/*
 * Two rules search the compiled app for forbidden type names and for tasks started on other
 * threads, and hand any offenders to Rule.
 */
namespace Lumora.Architecture.Tests;

/// <summary>The app's code sees the platform only: no window, no file system, no threads of its own.</summary>
public sealed class AppCodeTests
{
    /// <summary>
    /// Matched as prefixes, so "System.IO.File" also catches FileStream and
    /// "System.Threading.Thread" also catches ThreadPool.
    /// </summary>
    public static TheoryData<string> ForbiddenTypes => new()
    {
        "Raylib_cs.",
        "System.IO.File",
        "System.IO.Directory",
        "System.Threading.Thread",
        "System.Threading.Tasks.Parallel",
        "System.Threading.Tasks.TaskFactory",
    };

    [Theory]
    [MemberData(nameof(ForbiddenTypes))]
    public void App_types_name_no(string prefix)
    {
        var offenders = Assemblies.App.Types
            .SelectMany(type => type.TypesStartingWith(prefix).Select(used => $"{type.Name} uses {used}"));
        Rule.Holds(offenders);
    }

    [Fact]
    public void App_code_starts_no_task_on_another_thread()
    {
        // Reading the Task.Factory property compiles to a call of get_Factory, hence that name.
        var offenders = Assemblies.App.Types.SelectMany(type => type.Calls
            .Where(call => call.DeclaringType.FullName == "System.Threading.Tasks.Task" && call.Name is "Run" or "get_Factory")
            .Select(call => $"{type.Name} calls Task.{call.Name}"));
        Rule.Holds(offenders);
    }
}
