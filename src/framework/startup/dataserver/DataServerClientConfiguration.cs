/*
 * Holds the server addresses, which start from the host settings and change when a document is
 * loaded; DataServerClient copies ProductionURL into the address that it queries.
 */
using Kelzo.Configurations.Filtering;
using Kelzo.Extensions;
using Kelzo.Json;

namespace Kelzo.Configurations;

/// <summary>The client's own document, by which the server can send later queries elsewhere.</summary>
public class DataServerClientConfiguration : FilterableConfiguration
{
    public override string Key => "DataServerClient";

    public override bool IsCacheEnabled => false;

    public string ProductionURL { get; private set; } = DataServerSettings.Url;
    public string DevelopmentURL { get; private set; } = DataServerSettings.DevelopmentUrl;

    protected override void LoadFromJsonFile(JsonFile document)
    {
        // A document without values keeps the current addresses, while one with values returns an
        // address that it omits to the host setting.
        if (document.Values.Count == 0)
            return;

        ProductionURL = document.Values.GetValue<string>("ProductionURL") ?? DataServerSettings.Url;
        DevelopmentURL = document.Values.GetValue<string>("DevelopmentURL") ?? DataServerSettings.DevelopmentUrl;
    }
}
