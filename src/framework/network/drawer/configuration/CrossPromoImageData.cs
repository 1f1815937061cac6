namespace Kelzo.CrossPromo;

/// <summary>A downloaded picture of the tray and how its download went.</summary>
public class CrossPromoImageData(CrossPromoImageData.eDownloadResult result, string url, string filename)
{
    public enum eDownloadResult
    {
        NONE,
        SUCCESS,
        ERROR,
    }

    public Texture Image { get; set; } = new(0, 0);
    public eDownloadResult Result { get; set; } = result;
    public string Url { get; set; } = url;
    public string Filename { get; set; } = filename;
    public bool IsDownloading { get; set; }
    public bool IsQueued { get; set; }
}
