using Engine.Resources;
using Game.Content;
using Game.Scripts.Core;

namespace RaftGame.Tests.Content;

public class ConfigAssetTypesTests
{
    private static readonly IReadOnlyList<Type> Found = ConfigAssetTypes.In(typeof(QuorinCoreSettings).Assembly);

    [Fact]
    public void Every_configuration_folder_shipped_belongs_to_a_configuration_type_of_the_game()
    {
        var folders = Directory.GetDirectories(Path.Combine(AppContext.BaseDirectory, "Configs")).Select(Path.GetFileName);

        Assert.All(folders, folder => Assert.Contains(Found, t => t.Name == folder));
        Assert.Contains(typeof(QuorinCoreSettings), Found);
    }

    [Fact]
    public void Every_shipped_configuration_file_reads_strictly()
    {
        var assets = new AssetDatabase(Path.Combine(AppContext.BaseDirectory, "Configs"));

        assets.Validate(Found);
    }
}
