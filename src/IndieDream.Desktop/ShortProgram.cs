using System.Runtime.InteropServices;
using System.Text;

namespace IndieDream.Desktop;

/// <summary>
/// The standard output of a short-lived helper program (fc-match), started with posix_spawn. The runtime's
/// Process class would load its pipes, its sockets and a thread of its own for the whole run, megabytes for
/// one line of text read once at start-up. Linux only.
/// </summary>
public static unsafe class ShortProgram
{
    private const int ReadEnd = 0;
    private const int WriteEnd = 1;
    private const int StdIn = 0;
    private const int StdOut = 1;
    private const int StdErr = 2;
    private const int ReadOnly = 0;
    private const int WriteOnly = 1;
    // Neither end of the pipe leaks into another program started meanwhile; the child's own output is a copy.
    private const int CloseOnExec = 0x80000;
    private const short PollIn = 1;
    private const int Kill = 9;
    private const int Interrupted = 4;
    private const int MostBytes = 64 * 1024;

    /// <summary>
    /// What <paramref name="program"/> (looked up on PATH) wrote to its standard output, or null when it cannot be
    /// started, exits with an error, or is not done within <paramref name="limit"/> (it is killed then).
    /// </summary>
    public static string? Output(string program, IReadOnlyList<string> args, TimeSpan limit)
    {
        if (!OperatingSystem.IsLinux()) return null;
        var fds = stackalloc int[2];
        if (Pipe(fds, CloseOnExec) != 0) return null;
        // Big enough for any libc's posix_spawn_file_actions_t (glibc's is 80 bytes).
        var actions = stackalloc byte[512];
        var argv = new IntPtr[args.Count + 2];
        var pid = 0;
        var started = false;
        try
        {
            if (ActionsInit(actions) != 0) return null;
            try
            {
                _ = ActionsDup2(actions, fds[WriteEnd], StdOut);
                _ = ActionsOpen(actions, StdIn, "/dev/null", ReadOnly, 0);
                _ = ActionsOpen(actions, StdErr, "/dev/null", WriteOnly, 0);
                _ = ActionsClose(actions, fds[ReadEnd]);
                _ = ActionsClose(actions, fds[WriteEnd]);
                argv[0] = Marshal.StringToCoTaskMemUTF8(program);
                for (var i = 0; i < args.Count; i++) argv[i + 1] = Marshal.StringToCoTaskMemUTF8(args[i]);
                fixed (IntPtr* a = argv)
                {
                    started = Spawn(&pid, program, actions, null, a, Environment()) == 0;
                }
            }
            finally
            {
                _ = ActionsDestroy(actions);
            }
            _ = Close(fds[WriteEnd]);
            fds[WriteEnd] = -1;
            if (!started) return null;
            var text = ReadAll(fds[ReadEnd], DateTime.UtcNow + limit, out var finished);
            if (!finished) _ = KillProcess(pid, Kill);
            var status = 0;
            while (WaitPid(pid, &status, 0) < 0 && Marshal.GetLastPInvokeError() == Interrupted)
            {
            }
            // Exited (the low seven bits clear) with code 0.
            return finished && (status & 0x7F) == 0 && ((status >> 8) & 0xFF) == 0 ? text : null;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return null;
        }
        finally
        {
            foreach (var p in argv) Marshal.FreeCoTaskMem(p);
            if (fds[ReadEnd] >= 0) _ = Close(fds[ReadEnd]);
            if (fds[WriteEnd] >= 0) _ = Close(fds[WriteEnd]);
        }
    }

    /// <summary>Everything up to the end of the pipe, if it comes before <paramref name="until"/>.</summary>
    private static string ReadAll(int fd, DateTime until, out bool finished)
    {
        var bytes = new List<byte>();
        var buffer = stackalloc byte[4096];
        var poll = stackalloc PollFd[1];
        while (bytes.Count < MostBytes)
        {
            var left = (int)Math.Ceiling((until - DateTime.UtcNow).TotalMilliseconds);
            poll[0] = new PollFd { Fd = fd, Events = PollIn };
            var ready = left > 0 ? Poll(poll, 1, left) : 0;
            if (ready < 0 && Marshal.GetLastPInvokeError() == Interrupted) continue;
            if (ready <= 0) break;
            var n = Read(fd, buffer, 4096);
            if (n < 0 && Marshal.GetLastPInvokeError() == Interrupted) continue;
            if (n <= 0)
            {
                finished = n == 0;
                return Encoding.UTF8.GetString(bytes.ToArray());
            }
            for (var i = 0; i < n; i++) bytes.Add(buffer[i]);
        }
        finished = false;
        return "";
    }

    private static IntPtr* Environment()
    {
        return *(IntPtr**)NativeLibrary.GetExport(NativeLibrary.Load("libc.so.6"), "environ");
    }

    [StructLayout(LayoutKind.Sequential)]
    private struct PollFd
    {
        public int Fd;
        public short Events;
        public short Revents;
    }

    [DllImport("libc", EntryPoint = "pipe2", SetLastError = true)]
    private static extern int Pipe(int* fds, int flags);

    [DllImport("libc", EntryPoint = "posix_spawn_file_actions_init")]
    private static extern int ActionsInit(void* actions);

    [DllImport("libc", EntryPoint = "posix_spawn_file_actions_adddup2")]
    private static extern int ActionsDup2(void* actions, int fd, int to);

    [DllImport("libc", EntryPoint = "posix_spawn_file_actions_addopen")]
    private static extern int ActionsOpen(void* actions, int fd, [MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags, int mode);

    [DllImport("libc", EntryPoint = "posix_spawn_file_actions_addclose")]
    private static extern int ActionsClose(void* actions, int fd);

    [DllImport("libc", EntryPoint = "posix_spawn_file_actions_destroy")]
    private static extern int ActionsDestroy(void* actions);

    [DllImport("libc", EntryPoint = "posix_spawnp")]
    private static extern int Spawn(int* pid, [MarshalAs(UnmanagedType.LPUTF8Str)] string file, void* actions, void* attributes, IntPtr* argv, IntPtr* envp);

    [DllImport("libc", EntryPoint = "poll", SetLastError = true)]
    private static extern int Poll(PollFd* fds, nuint count, int timeoutMs);

    [DllImport("libc", EntryPoint = "read", SetLastError = true)]
    private static extern nint Read(int fd, byte* buffer, nint count);

    [DllImport("libc", EntryPoint = "close")]
    private static extern int Close(int fd);

    [DllImport("libc", EntryPoint = "kill")]
    private static extern int KillProcess(int pid, int signal);

    [DllImport("libc", EntryPoint = "waitpid", SetLastError = true)]
    private static extern int WaitPid(int pid, int* status, int options);
}
