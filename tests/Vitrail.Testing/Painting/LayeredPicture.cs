/*
 * Holds a picture as areas keyed by index plus pixel layers, and gets one either from an archive
 * or by drawing it. Mosaic and Bands compute boxes and let Draw paint them into blank layers,
 * while Crossed decides pixel by pixel and derives the boxes from the result. Pack and Unpack
 * share one text format, so a change to either must be made in both. Box rows count up from the
 * bottom, with YMax the lower number and YMin the higher, whereas NumberY counts down from the
 * top.
 */
using System.Globalization;
using System.Text;
using System.Text.Json.Nodes;

namespace Vitrail.Testing.Painting;

/// <summary>A picture's areas and layers in memory, for trying the canvas without the loader.</summary>
public sealed record LayeredPicture(Dictionary<int, LevelAreaData> Areas, Pixels Stencil, Pixels Outline, Pixels? Colour)
{
    private const int Side = BoundingBoxData.LayerSide;

    public static LayeredPicture Unpack(byte[] archive, string uuid, string zipKey)
    {
        // The password is the MD5 of uuid and key together. Pack takes its password ready made, so
        // an archive meant for this method must be packed with that same hash.
        var files = Archives.Unzip(AppUtil.GetMD5(uuid + zipKey), archive);
        var detail = JsonNode.Parse(files["detail.json"]) ?? throw new InvalidDataException("The description is empty.");
        var areas = Entries("regions").Select(ParseArea).ToDictionary(area => area.Source.Index);
        // Colours come second because they refer to areas by index: "3:FF8000:0,4" puts areas 0
        // and 4 in group 3, and an index missing from the regions throws.
        foreach (var entry in Entries("indices"))
        {
            var group = new LevelGroupData((int)Numbers(entry[0])[0], AppUtil.GetFillColorFromHex(entry[1]));
            foreach (var index in Numbers(entry[2]))
                areas[(int)index].MyGroup = group;
        }
        var colour = files.ContainsKey($"{uuid}_colored") ? Layer("colored") : null;
        return new LayeredPicture(areas, Layer("region"), Layer("origin"), colour);

        // An empty list or a trailing semicolon yields an entry without the expected fields, on
        // which the parsing throws.
        IEnumerable<string[]> Entries(string name) => $"{detail[name]}".Split(';').Select(entry => entry.Split(':'));

        Pixels Layer(string name) => ImageCodec.Decode(files[$"{uuid}_{name}"]);
    }

    /// <summary>A colour picture of square areas in 23 colours, with numbers in a range of sizes.</summary>
    public static LayeredPicture Mosaic(int columns)
    {
        var groups = Enumerable.Range(1, 23)
            .Select(n => new LevelGroupData(n, new FillColor((byte)(n * 53), (byte)(n * 97), (byte)(n * 31))));
        var (palette, cell) = (groups.ToArray(), (float)Side / columns);
        var picture = new LayeredPicture([], new Pixels(Side, Side), new Pixels(Side, Side), new Pixels(Side, Side));
        for (var index = 0; index < columns * columns; index++)
        {
            // Each cell ends one pixel before the next begins, so rounding leaves neither gap nor
            // overlap. With a cell of 2.5, the first three columns cover 0 to 1, 2 to 4 and 5 to
            // 6.
            var (left, right) = ((int)(index % columns * cell), (int)((index % columns + 1) * cell) - 1);
            var (bottom, top) = ((int)(index / columns * cell), (int)((index / columns + 1) * cell) - 1);
            var source = new LevelAreaSource
            {
                Index = index,
                XMin = left,
                XMax = right,
                YMax = bottom,
                YMin = top,
                FontSize = cell * (0.2f + index % 7 * 0.04f),
                NumberX = (left + right) / 2f,
                NumberY = Side - 1 - (bottom + top) / 2f,
            };
            // As 7 and 23 share no factor, any 23 cells in a row use each colour once, and
            // neighbours in a row differ.
            picture.Draw(picture.Areas[index] = new LevelAreaData(source, palette[index * 7 % palette.Length]));
        }
        return picture;
    }

    /// <summary>A colour picture of bands across its width, from the top down, each an area of the colour with that number.</summary>
    public static LayeredPicture Bands(params int[] colours)
    {
        // The palette reaches up to the highest number asked for, so numbers start at 1 and may
        // repeat: with 2, 1, 2 the outer bands share one group.
        var groups = Enumerable.Range(1, colours.Max())
            .Select(n => new LevelGroupData(n, new FillColor((byte)(n * 71), (byte)(200 - n * 37), (byte)(n * 113)))).ToArray();
        var picture = new LayeredPicture([], new Pixels(Side, Side), new Pixels(Side, Side), new Pixels(Side, Side));
        // Whole division: rows left over at the bottom belong to no area and stay blank.
        var height = Side / colours.Length;
        for (var index = 0; index < colours.Length; index++)
        {
            var (top, bottom) = (index * height, (index + 1) * height - 1);
            var source = new LevelAreaSource
            {
                Index = index,
                XMin = 0,
                XMax = Side - 1,
                YMax = Side - 1 - bottom,
                YMin = Side - 1 - top,
                FontSize = height * 0.3f,
                NumberX = Side / 2f,
                NumberY = (top + bottom) / 2f,
            };
            picture.Draw(picture.Areas[index] = new LevelAreaData(source, groups[colours[index] - 1]));
        }
        return picture;
    }

    /// <summary>
    /// A colour picture crossed from its top left corner to its bottom right by a band <paramref name="bandWidth"/> wide, whose box
    /// is therefore the whole picture, with lead <paramref name="leadWidth"/> wide along both its sides: area 0 is the corner below
    /// the band, 1 the band and 2 the corner above it, each of its own colour and with its number in its middle.
    /// </summary>
    public static LayeredPicture Crossed(float bandWidth, float leadWidth)
    {
        FillColor[] colours = [new(196, 72, 60), new(120, 170, 210), new(90, 150, 80)];
        var picture = new LayeredPicture([], new Pixels(Side, Side), new Pixels(Side, Side), new Pixels(Side, Side));
        var (boxes, sums, counts) = (new (int X0, int Y0, int X1, int Y1)[3], new Vector2[3], new int[3]);
        // Starts each box inside out, so that the first pixel of an area sets all four sides.
        Array.Fill(boxes, (Side, Side, -1, -1));
        for (var y = 0; y < Side; y++)
        {
            for (var x = 0; x < Side; x++)
            {
                // The signed distance from the diagonal, in pixels: negative towards the bottom
                // left, positive towards the top right.
                var across = (x + y - (Side - 1)) / MathF.Sqrt(2);
                var area = across < -bandWidth / 2 ? 0 : across > bandWidth / 2 ? 2 : 1;
                // Lead is centred on each edge of the band and fades over one pixel. With a width
                // of 4 it is full up to 1.5 from the edge, half at 2 and gone at 2.5.
                var lead = Math.Clamp(leadWidth / 2 + 0.5f - Math.Abs(Math.Abs(across) - bandWidth / 2), 0, 1);
                picture.Stencil[x, y] = new Rgba(0, 0, (byte)area);
                picture.Colour![x, y] = new Rgba(colours[area].R, colours[area].G, colours[area].B);
                picture.Outline[x, y] = new Rgba(0, 0, 0, (byte)MathF.Round(lead * 255));
                var box = boxes[area];
                boxes[area] = (Math.Min(box.X0, x), Math.Min(box.Y0, y), Math.Max(box.X1, x), Math.Max(box.Y1, y));
                (sums[area], counts[area]) = (sums[area] + new Vector2(x, y), counts[area] + 1);
            }
        }
        for (var area = 0; area < 3; area++)
        {
            // The number goes to the mean of the area's pixels, which lies inside these shapes.
            // Each area needs at least one pixel, so the band must leave both corners something;
            // otherwise this divides by zero.
            var (box, middle) = (boxes[area], sums[area] / counts[area]);
            picture.Areas[area] = new LevelAreaData(
                new LevelAreaSource
                {
                    Index = area,
                    XMin = box.X0,
                    XMax = box.X1,
                    YMax = box.Y0,
                    YMin = box.Y1,
                    FontSize = area == 1 ? 0.3f * bandWidth : 0.1f * Side,
                    NumberX = middle.X,
                    NumberY = Side - 1 - middle.Y,
                },
                new LevelGroupData(area + 1, colours[area]));
        }
        return picture;
    }

    /// <summary>The archive that a server would send for this picture.</summary>
    public byte[] Pack(string uuid, string password)
    {
        var groups = Areas.Values.GroupBy(area => area.MyGroup ?? throw new InvalidOperationException("An area has no colour."));
        // Numbers are written in the invariant culture because a decimal comma would split one in
        // two. Font sizes lose their fraction, so 12.8 comes back as 12.
        var detail = new JsonObject
        {
            ["indices"] = string.Join(';', groups.Select(group =>
                $"{group.Key.Index}:{group.Key.Vodod.R:X2}{group.Key.Vodod.G:X2}{group.Key.Vodod.B:X2}:"
                + string.Join(',', group.Select(area => area.Source.Index)))),
            ["regions"] = string.Join(';', Areas.Values.Select(area => area.Source).Select(box => FormattableString.Invariant(
                $"r:{box.Index}:{box.XMin},{box.YMax},{box.XMax},{box.YMin}:{(int)box.FontSize}:{box.NumberX},{box.NumberY}"))),
        };
        // A picture without colour sends its outline in that place, so unpacking it gives a colour
        // layer that is not null.
        return Archives.Zip(password, new()
        {
            ["detail.json"] = Encoding.UTF8.GetBytes(detail.ToJsonString()),
            [$"{uuid}_region"] = ImageCodec.EncodePng(Stencil),
            [$"{uuid}_origin"] = ImageCodec.EncodePng(Outline),
            [$"{uuid}_colored"] = ImageCodec.EncodePng(Colour ?? Outline),
        });
    }

    private static float[] Numbers(string list) => [.. list.Split(',').Select(number => float.Parse(number, CultureInfo.InvariantCulture))];

    /// <summary>
    /// For example, "r:7:10,20,49,59:12:29.5,39.5" is area 7, columns 10 to 49, rows 20 to 59, font
    /// size 12. The first field is ignored, and the group is set later from the indices.
    /// </summary>
    private static LevelAreaData ParseArea(string[] entry)
    {
        var (box, number) = (Numbers(entry[2]), Numbers(entry[4]));
        return new LevelAreaData(new LevelAreaSource
        {
            Index = (int)Numbers(entry[1])[0],
            XMin = (int)box[0],
            YMax = (int)box[1],
            XMax = (int)box[2],
            YMin = (int)box[3],
            FontSize = (int)Numbers(entry[3])[0],
            NumberX = number[0],
            NumberY = number[1],
        });
    }

    private void Draw(LevelAreaData area)
    {
        var (box, fill) = (area.Source, area.MyGroup?.Vodod ?? default);
        for (var y = box.YMax; y <= box.YMin; y++)
        {
            for (var x = box.XMin; x <= box.XMax; x++)
            {
                Stencil[x, y] = new Rgba(0, area.Stencil.G, area.Stencil.B);
                Colour?[x, y] = new Rgba(fill.R, fill.G, fill.B);
                // Each area draws its own border one pixel wide inside its box, so the line
                // between two neighbours is two pixels wide.
                Outline[x, y] = x == box.XMin || x == box.XMax || y == box.YMax || y == box.YMin ? new Rgba(0, 0, 0, 200) : default;
            }
        }
    }
}
