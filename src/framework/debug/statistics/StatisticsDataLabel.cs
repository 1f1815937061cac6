using Kelzo.UI;

namespace Kelzo.Debugging.Dashboard.Statistics;

/// <summary>One line of the overlay: the counter's name, and its value.</summary>
public class StatisticsDataLabel : Component
{
    internal KUIText? _fieldTitle;
    internal KUIText? _dataField;

    private double _shown = double.NaN;

    public KUIText? FieldTitle => _fieldTitle.IfAlive();
    public KUIText? DataField => _dataField.IfAlive();

    /// <summary>Writes the value only when it has changed, for this runs every frame.</summary>
    public void Show(string id)
    {
        var value = Math.Round(Statistics.GetAverageForId(id), 2, MidpointRounding.ToEven);
        if (value.Equals(_shown) || DataField is not { } field)
            return;
        _shown = value;
        field.Value = Statistics.GetUpdatedDataForId(id);
    }
}
