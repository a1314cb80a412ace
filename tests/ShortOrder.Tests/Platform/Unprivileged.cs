using System.Runtime.InteropServices;

namespace ShortOrder.Tests.Platform;

/// <summary>
/// Runs file code as a player without special rights would, so that read-only folders and unreadable files
/// are refused. As an ordinary user that is the calling process itself. As root (CI, a container), whom
/// permissions never stop, the code runs on a thread of its own whose file-system identity is switched to
/// "nobody" (setfsuid, which Linux keeps per thread and which drops root's file rights), after the folder has
/// been handed to that user.
/// </summary>
internal static partial class Unprivileged
{
    private const uint Nobody = 65534;

    /// <summary>Whether the rights can be dropped here (Linux, or an ordinary user anywhere on Unix).</summary>
    public static bool IsAvailable => !OperatingSystem.IsWindows() && (!IsRoot || OperatingSystem.IsLinux());

    private static bool IsRoot => !OperatingSystem.IsWindows() && Native.GetEUid() == 0;

    /// <summary>Hands <paramref name="folder"/> and everything in it to the user the code will run as.</summary>
    public static void Own(string folder)
    {
        if (!IsRoot) return;
        Chown(folder);
        foreach (var entry in Directory.EnumerateFileSystemEntries(folder, "*", SearchOption.AllDirectories)) Chown(entry);
    }

    /// <summary>Runs <paramref name="action"/> without root's file rights and returns its result.</summary>
    public static T Run<T>(Func<T> action)
    {
        if (!IsRoot) return action();
        T result = default!;
        Exception? failure = null;
        var thread = new Thread(() =>
        {
            Native.SetFsGid(Nobody);
            Native.SetFsUid(Nobody);
            try
            {
                if (Native.SetFsUid(uint.MaxValue) != Nobody) throw new InvalidOperationException("setfsuid did not take");
                result = action();
            }
            catch (Exception e)
            {
                failure = e;
            }
            finally
            {
                Native.SetFsUid(0);
                Native.SetFsGid(0);
            }
        });
        thread.Start();
        thread.Join();
        if (failure is not null) throw new AggregateException("unprivileged code failed", failure);
        return result;
    }

    /// <summary>Runs <paramref name="action"/> unprivileged when <paramref name="drop"/>, otherwise as the test itself.</summary>
    public static T RunIf<T>(bool drop, Func<T> action) => drop ? Run(action) : action();

    public static void Run(Action action) => Run(() =>
    {
        action();
        return 0;
    });

    /// <summary>Sets the permission bits of a file or folder (the owner's rights decide, as the code runs as the owner).</summary>
    public static void Mode(string path, UnixFileMode mode)
    {
        if (OperatingSystem.IsWindows()) return;
        File.SetUnixFileMode(path, mode);
    }

    private static void Chown(string path)
    {
        if (Native.LChown(path, Nobody, Nobody) != 0) throw new IOException($"could not hand {path} to nobody (errno {Marshal.GetLastPInvokeError()})");
    }

    private static partial class Native
    {
        [LibraryImport("libc", EntryPoint = "geteuid")]
        public static partial uint GetEUid();

        [LibraryImport("libc", EntryPoint = "setfsuid")]
        public static partial uint SetFsUid(uint uid);

        [LibraryImport("libc", EntryPoint = "setfsgid")]
        public static partial uint SetFsGid(uint gid);

        [LibraryImport("libc", EntryPoint = "lchown", StringMarshalling = StringMarshalling.Utf8, SetLastError = true)]
        public static partial int LChown(string path, uint owner, uint group);
    }
}
