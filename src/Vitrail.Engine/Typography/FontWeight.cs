/*
 * Weights whose numbers Fonts.Choose casts straight into the Skia font style.
 */
namespace Vitrail.Engine.Typography;

public enum FontWeight
{
    Regular = 400,
    Medium = 500,
    SemiBold = 600,
    Bold = 700,
}
