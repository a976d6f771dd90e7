/*
 * Feeds a hand-written Linux memory map to CompilerPages.CodeOf and checks which address ranges
 * come back.
 */
using IndieDream.Desktop;
using Xunit;

namespace IndieDream.Tests.Window;

public sealed class CompilerPagesTests
{
    /// <summary>
    /// Two entries qualify: r-xp mappings of an LLVM shared object, even one marked (deleted). The
    /// others differ in permissions, in file name, or in having no path, a malformed range or an
    /// end below its start.
    /// </summary>
    [Fact]
    public void Only_the_code_of_the_compiler_library_is_given_back()
    {
        // Giving back a written page would lose what was written: relocated data, the heap, another library's code
        // while it runs is never a candidate.
        string[] maps =
        [
            "7f0000000000-7f0000100000 r--p 00000000 08:01 42    /usr/lib/x86_64-linux-gnu/libLLVM-15.so.1",
            "7f0000100000-7f0006a00000 r-xp 00100000 08:01 42    /usr/lib/x86_64-linux-gnu/libLLVM-15.so.1",
            "7f0006a00000-7f0007200000 r--p 06a00000 08:01 42    /usr/lib/x86_64-linux-gnu/libLLVM-15.so.1",
            "7f0007200000-7f0007246000 rw-p 07200000 08:01 42    /usr/lib/x86_64-linux-gnu/libLLVM-15.so.1",
            "7f0008000000-7f0008400000 r-xp 00000000 08:01 43    /usr/lib/x86_64-linux-gnu/dri/swrast_dri.so",
            "7f0009000000-7f0009100000 rwxp 00000000 00:00 0",
            "7f000a000000-7f000a100000 r-xp 00000000 08:01 44    /opt/llvm/lib/libLLVM.so.18.1 (deleted)",
            "7f000b000000-7f000b100000 r-xp 00000000 08:01 45    /home/player/libLLVM-notes.txt",
            "7f000c000000-7f000c100000 r-xp 00000000 08:01 46    /usr/lib/x86_64-linux-gnu/libLLVMSupport-fake.a",
            "not-a-mapping r-xp 0 0 0 /usr/lib/libLLVM.so",
            "7f000e000000-7f000d000000 r-xp 00000000 08:01 47    /usr/lib/libLLVM.so",
            "",
        ];

        // The malformed, reversed and empty entries must be skipped quietly, since an exception
        // here fails the test.
        var code = CompilerPages.CodeOf(maps).ToList();

        // Pairs are start and length, in map order: 0x7f0006a00000 - 0x7f0000100000 = 0x6900000.
        Assert.Equal(new (long, long)[] { (0x7f0000100000, 0x6900000), (0x7f000a000000, 0x100000) }, code);
    }
}
