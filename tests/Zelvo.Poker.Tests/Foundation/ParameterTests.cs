/*
 * Checks that the shipped parameters and build data load without a log line, and that damaged ones
 * give defaults and logged errors instead of a failure.
 */
using Zelvo.Poker.Foundation;
using Zelvo.ProjectPluginParameters;

namespace Zelvo.Poker.Tests.Foundation;

public sealed class ParameterTests : BareClientTest
{
    [Fact]
    public void The_shipped_parameters_and_build_data_load()
    {
        Assert.NotEmpty(ParameterManager.Instance.Get("AI_config_url"));
        Assert.Equal(["apprater_link"], ParameterManager.Instance.GetAll(key => key.EndsWith("_link", StringComparison.Ordinal)).Keys);
        Assert.Matches(@"^1\.01 b\d+ \d{8}-\d{6}$", BuildTimeData.GetLongVersion());
        Assert.Empty(Client.Log.Lines);
    }

    [Fact]
    public void A_build_without_its_resources_still_runs()
    {
        // This text picks the configuration by name: "tv" leads to
        // project-plugin-params-config-tv, which doesn't exist.
        Client.Resources.Set("project-plugin-params-current", "tv");
        Client.Resources.Set("buildTime", "{ broken");

        Assert.Equal("", ParameterManager.Instance.Get("key"));
        Assert.Equal(("0.0.1", 0, Time.Now), (BuildTimeData.Data.version, BuildTimeData.Data.build, BuildTimeData.Data.date));
        // The order shows that each source is loaded at its first use, and Data, though read three
        // times, reports its error once.
        Assert.Equal(
            ["No config at path: project-plugin-params-config-tv", "No key configured: key", "[BuildTimeData] Error loading data file"],
            Client.Log.Errors);
    }
}
