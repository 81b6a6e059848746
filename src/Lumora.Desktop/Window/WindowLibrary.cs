using System.Runtime.InteropServices;
using Raylib_cs;

namespace Lumora.Desktop.Window;

/// <summary>
/// Functions of the window layer inside the window library: present but not exported, so found through the
/// library's symbol table, read once per process.
/// </summary>
public static unsafe partial class WindowLibrary
{
    public const string GetCurrentContext = "glfwGetCurrentContext";
    public const string SetInputMode = "glfwSetInputMode";
    public const string GetMouseButton = "glfwGetMouseButton";
    public const string SetKeyCallback = "glfwSetKeyCallback";
    private const string ExportedEntry = "InitWindow";

    private static readonly Lazy<IReadOnlyDictionary<string, nint>> _functions = new(Resolve);

    /// <summary>The address of <paramref name="name"/> in the loaded library, or 0 where it cannot be found.</summary>
    public static nint Function(string name) => _functions.Value.GetValueOrDefault(name);

    /// <summary>The window of the calling thread's current context, or 0.</summary>
    public static nint CurrentWindow() =>
        Function(GetCurrentContext) is var getContext and not 0 ? ((delegate* unmanaged[Cdecl]<nint>)getContext)() : 0;

    private static IReadOnlyDictionary<string, nint> Resolve()
    {
        var none = new Dictionary<string, nint>();
        if (!OperatingSystem.IsLinux() || !NativeLibrary.TryLoad("raylib", typeof(Raylib).Assembly, null, out var library)
            || !NativeLibrary.TryGetExport(library, ExportedEntry, out var exported))
        {
            return none;
        }
        DlInfo info;
        if (LocateAddress(exported, &info) == 0 || info.FileName == 0 || Marshal.PtrToStringUTF8(info.FileName) is not { } path)
        {
            return none;
        }
        var offsets = ElfSymbols.Find(path, [ExportedEntry, GetCurrentContext, SetInputMode, GetMouseButton, SetKeyCallback]);
        // The symbol table must describe the library as loaded: its exported entry point lies where the table says.
        if (!offsets.TryGetValue(ExportedEntry, out var entry) || info.BaseAddress + (nint)entry != exported)
        {
            return none;
        }
        var baseAddress = info.BaseAddress;
        return offsets.Where(o => o.Key != ExportedEntry).ToDictionary(o => o.Key, o => baseAddress + (nint)o.Value);
    }

    [StructLayout(LayoutKind.Sequential)]
    private struct DlInfo
    {
        public nint FileName;
        public nint BaseAddress;
        public nint SymbolName;
        public nint SymbolAddress;
    }

    [LibraryImport("libc", EntryPoint = "dladdr")]
    private static partial int LocateAddress(nint address, DlInfo* info);
}
