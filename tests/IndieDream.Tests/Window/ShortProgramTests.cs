using IndieDream.Desktop;
using Xunit;

namespace IndieDream.Tests.Window;

public sealed class ShortProgramTests
{
    [Theory]
    // What the program writes to its standard output, and only that.
    [InlineData("sh", "printf 'a|b'; echo noise >&2", "a|b")]
    [InlineData("sh", "echo 字体 && echo two", "字体\ntwo\n")]
    // A program that fails, one that is not there, and one that does not finish in time: nothing.
    [InlineData("sh", "echo half; exit 3", null)]
    [InlineData("no-such-program-anywhere", "", null)]
    [InlineData("sh", "echo slow; sleep 20", null)]
    public void Gives_the_output_of_a_program_that_ran_to_a_clean_end(string program, string script, string? expected)
    {
        if (!OperatingSystem.IsLinux()) return;
        Assert.Equal(expected, ShortProgram.Output(program, new[] { "-c", script }, TimeSpan.FromMilliseconds(1500)));
    }
}
