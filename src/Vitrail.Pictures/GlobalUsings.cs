global using System.Numerics;
global using SkiaSharp;
global using Vitrail.Pictures.Cuts;
global using Vitrail.Pictures.Drawings;
global using Vitrail.Pictures.Families;
global using Vitrail.Pictures.Packing;
