/*
 * Collects the picture names the game uses from three sources: fields of the JSON data, members of
 * the menu enums, and string literals in the C# sources. Each name goes through AssertPicture,
 * which loads the sprite and checks that it exists and has the expected size. The failure message
 * names where the sprite was asked for. A last test checks the licence texts beside the pictures.
 */
using System.Numerics;
using System.Text.Json;
using System.Text.RegularExpressions;
using Engine;
using Xunit;

namespace Game.Tests;

/// <summary>Every icon the records, the menus and the sources ask for is a readable picture in content/art, with its licence.</summary>
public class ArtContentTests
{
    private static readonly Vector2 ICON_SIZE = new(128, 128);
    private static readonly Vector2 THUMBNAIL_SIZE = new(256, 160);

    /// <summary>
    /// JsonDocument rejects comments and trailing commas by default, so data files that contain
    /// them would fail to parse without these options.
    /// </summary>
    private static readonly JsonDocumentOptions JSON_OPTIONS = new()
    {
        CommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
    };

    /// <summary>
    /// Sprite names of the data files: the values of every field named for an icon or a thumbnail. The pose sprites
    /// of equipment and uniforms (ItemSprite_*) are not pictures here, since characters are built from shapes.
    /// </summary>
    private static List<(string File, string Field, string Name)> DataSpriteNames()
    {
        var folder = ContentPaths.Combine(StaticDataLoader.DATA_FOLDER);
        var found = new List<(string, string, string)>();
        foreach (var file in Directory.EnumerateFiles(folder, "*.json", SearchOption.AllDirectories))
        {
            using var document = JsonDocument.Parse(File.ReadAllText(file), JSON_OPTIONS);
            Collect(Path.GetRelativePath(folder, file), document.RootElement, null, found);
        }
        return found;
    }

    /// <summary>
    /// Walks the tree and carries the nearest property name down. Array items inherit the name of
    /// their array, so "Icons": ["A", "B"] gives two entries under "Icons". Strings with no
    /// property above them are passed over.
    /// </summary>
    private static void Collect(string file, JsonElement element, string? field, List<(string, string, string)> found)
    {
        switch (element.ValueKind)
        {
            case JsonValueKind.Object:
                foreach (var property in element.EnumerateObject()) Collect(file, property.Value, property.Name, found);
                break;
            case JsonValueKind.Array:
                foreach (var item in element.EnumerateArray()) Collect(file, item, field, found);
                break;
            // Empty strings are skipped, so a record may leave its icon blank without failing the
            // test.
            case JsonValueKind.String when field != null && IsSpriteField(field) && element.GetString() is { Length: > 0 } name:
                found.Add((file, field, name));
                break;
        }
    }

    /// <summary>
    /// Matches any part of the name, with case: "MenuIcon" counts and "icon" does not.
    /// </summary>
    private static bool IsSpriteField(string field) => field.Contains("Icon", StringComparison.Ordinal) || field.Contains("Thumbnail", StringComparison.Ordinal);

    private static void AssertPicture(string name, Vector2 size, string usedBy)
    {
        var sprite = Sprites.Get(name)!;
        // An unknown name is recognised by the sprite's IsMissing flag, so this is checked before
        // the size to give the clearer message.
        Assert.False(sprite.IsMissing, $"{usedBy} names sprite '{name}', but content/art has no readable {name}.png");
        Assert.True(sprite.Size == size, $"{name}.png is {sprite.Size.X}x{sprite.Size.Y}, expected {size.X}x{size.Y}");
    }

    [Fact]
    public void Every_icon_and_thumbnail_the_data_names_is_a_picture_of_its_size()
    {
        using var host = new HeadlessHost();
        var names = DataSpriteNames();
        // Branch and facility icons, sub-facility and menu icons, items, uniforms and quests: about a hundred names.
        var distinct = names.Select(n => n.Name).Distinct().Count();
        // Without a lower limit the loop below would pass on an empty list, for example if the
        // data fields were renamed. The thumbnail check guards that field in the same way.
        Assert.True(distinct >= 90, $"only {distinct} sprite names found in the data");
        Assert.Contains(names, n => n.Field == "Thumbnail");
        foreach (var (file, field, name) in names)
            AssertPicture(name, field == "Thumbnail" ? THUMBNAIL_SIZE : ICON_SIZE, $"{file} ({field})");
    }

    [Fact]
    public void Every_dish_and_drink_of_the_menus_has_its_icon()
    {
        using var host = new HeadlessHost();
        // The picture name is built from the enum member, so a dish or drink added without a
        // matching picture fails here.
        foreach (var dish in Enum.GetNames<GameVariables.FoodMenu>()) AssertPicture("Food_" + dish, ICON_SIZE, "FoodMenu");
        foreach (var drink in Enum.GetNames<GameVariables.CafeMenu>()) AssertPicture("Cafe_" + drink, ICON_SIZE, "CafeMenu");
    }

    /// <summary>Every "Icon_..." name written in the game's sources.</summary>
    [Fact]
    public void Every_generic_icon_the_sources_name_is_a_picture()
    {
        using var host = new HeadlessHost();
        var sources = LocalizationSources.GameFolder();
        // Only complete literals match: "Icon_Gold" is found, but a name put together at run time
        // from "Icon_" and a variable is not. Distinct works on pairs of file and name, so a
        // failure can name the file that uses the picture.
        var names = Directory.EnumerateFiles(sources, "*.cs", SearchOption.AllDirectories)
            .SelectMany(f => Regex.Matches(File.ReadAllText(f), "\"(Icon_[A-Za-z0-9_]+)\"").Select(m => (File: Path.GetFileName(f), Name: m.Groups[1].Value)))
            .Distinct();
        foreach (var (file, name) in names) AssertPicture(name, ICON_SIZE, file);
    }

    [Fact]
    public void The_art_folder_carries_the_licence_of_each_icon_set()
    {
        foreach (var licence in new[] { "LICENSE-fluent-emoji.txt", "LICENSE-circle-flags.txt" })
        {
            var path = ContentPaths.Combine("art", licence);
            Assert.True(File.Exists(path), $"missing {path}");
            // Looks for the permission sentence itself, so an empty or wrong file under the right
            // name does not pass.
            Assert.Contains("Permission is hereby granted, free of charge", File.ReadAllText(path), StringComparison.Ordinal);
        }
    }
}
