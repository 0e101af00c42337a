using Holdout.ContentBuild.Tables;

namespace Holdout.Net.Tests.Tables;

public class BakeTests
{
    [Fact]
    public void Repository_tables_bake_without_mistakes()
    {
        var (_, _, errors) = TableBaker.Load(BakedTables.ContentDir);
        Assert.True(errors.Count == 0, string.Join('\n', errors.Take(50)));
    }
}
