namespace Vitrail.Services.Reporting;

/// <summary>Hears from the attribution service. Data comes as the text of a JSON object.</summary>
public interface IConversionListener
{
    void onConversionDataSuccess(string conversionData);

    void onConversionDataFail(string error);

    void onAppOpenAttribution(string attributionData);

    void onAppOpenAttributionFailure(string error);
}
