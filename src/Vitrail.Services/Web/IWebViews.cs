namespace Vitrail.Services.Web;

/// <summary>Shows web pages inside the game.</summary>
public interface IWebViews
{
    /// <summary>A hidden, empty view above everything else in the scene.</summary>
    WebView Create(string name);
}
