/*
 * Calls the generator's entry point within the test process and checks its exit code, along with
 * the error text or the folders written.
 */
using Pairloom.Tools.ContentGen;

namespace Pairloom.Tools.Tests.ContentGen;

public class CommandLineTests
{
    /// <summary>
    /// The option --out is refused here because no path follows it; the test below supplies one.
    /// </summary>
    [Theory]
    [InlineData("--bogus")]
    [InlineData("--out")]
    [InlineData("--preview")]
    public void A_bad_argument_is_refused_before_anything_is_written(string argument)
    {
        var error = new StringWriter();
        var previous = Console.Error;
        // Console.Error is shared by the whole process, so it is put back even if the assertion
        // fails.
        Console.SetError(error);
        try
        {
            Assert.Equal(2, Program.Main([argument]));
        }
        finally
        {
            Console.SetError(previous);
        }

        Assert.Contains($"unexpected argument '{argument}'", error.ToString());
    }

    [Fact]
    public void Out_writes_every_folder_to_the_given_place()
    {
        var temp = Directory.CreateTempSubdirectory("pairloom-content-");
        try
        {
            Assert.Equal(0, Program.Main(["--out", temp.FullName]));

            Assert.Equal(CommittedCatalogue.AllFolders.Order(), Directory.GetDirectories(temp.FullName).Select(Path.GetFileName).Order());
        }
        finally
        {
            temp.Delete(recursive: true);
        }
    }
}
