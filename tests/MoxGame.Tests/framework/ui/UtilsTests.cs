/*
 * Checks that Utils.CompareTo sorts an array of dictionaries in place, ascending by the value
 * under the given key, and turns round the order of entries whose keys are equal.
 */
namespace MoxGame.Tests;

public class UtilsTests
{
    [Theory]
    [InlineData("", "")]
    [InlineData("3a 1b 2c", "1b 2c 3a")]
    [InlineData("1a 1b", "1b 1a")]
    [InlineData("1a 1b 1c", "1c 1b 1a")]
    public void The_sort_ascends_and_reverses_equal_keys(string given, string sorted)
    {
        var items = given.Split(' ', StringSplitOptions.RemoveEmptyEntries)
            .Select(name => new Dictionary<object, object> { ["sort"] = name[..1], ["name"] = name })
            .ToArray();
        Utils.CompareTo(items, "sort");
        Assert.Equal(sorted, string.Join(' ', items.Select(item => item["name"])));
    }
}
