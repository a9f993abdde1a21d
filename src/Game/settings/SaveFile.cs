/*
 * Turns store entries into a checksummed text file and turns such a file back into entries, or
 * into a refusal worded in Portuguese and English. Write puts five fixed lines first, then the
 * values, then the hash of everything before it. Read goes from cheap, general checks to specific
 * ones: size, encoding, header, format, checksum, the remaining fields, then each value against
 * KeyTable. The first failure decides the message, and no entries come back with a refusal. Both
 * directions share the field prefixes and type names, so a change to the layout has to be made on
 * both sides.
 */
using System.Globalization;
using System.Security.Cryptography;
using System.Text;
using Grillhouse.Platform.Store;

namespace Grillhouse.Game.Settings;

/// <summary>
/// A whole save as a text file that says what it is: a header, the game version that wrote it, when, how many
/// values, then one line per value (type, quoted key, value) and last the SHA-256 of every line above it. Reading
/// checks all of it before handing anything back, and only ever reads the text given: nothing in it is run,
/// opened or taken for a path.
/// </summary>
public static class SaveFile
{
    /// <summary>
    /// Read compares this line whole, so changing even its wording makes files written with the old
    /// wording count as no save at all.
    /// </summary>
    public const string Header = "# Grillhouse save: one value a line (int, float or text; the quoted key; the value). The last line is the SHA-256 of the lines above it.";

    /// <summary>The layout this version writes; a file of a later layout is from a newer version.</summary>
    public const int Format = 1;

    /// <summary>
    /// TooBig's messages spell this limit out as 1 MB, so the two change together.
    /// </summary>
    public const int MostBytes = 1024 * 1024;

    private const string FormatField = "format: ";
    private const string VersionField = "version: ";
    private const string ExportedField = "exported: ";
    private const string ValuesField = "values: ";
    private const string ChecksumField = "sha256: ";
    /// <summary>
    /// The quoted T is a literal, and no time zone is written, so the time read back does not say
    /// which zone it belongs to.
    /// </summary>
    private const string TimeForm = "yyyy-MM-dd'T'HH:mm:ss";

    /// <summary>
    /// The version has to be one that Version.TryParse accepts, such as 1.2.0, or Read will refuse
    /// the finished file as malformed. Numbers and the date use the invariant culture so that the
    /// player's regional settings cannot alter the layout.
    /// </summary>
    public static string Write(IReadOnlyList<StoreEntry> entries, string version, DateTime exported)
    {
        var text = new StringBuilder();
        text.Append(Header).Append('\n');
        text.Append(FormatField).Append(Format.ToString(CultureInfo.InvariantCulture)).Append('\n');
        text.Append(VersionField).Append(version).Append('\n');
        text.Append(ExportedField).Append(exported.ToString(TimeForm, CultureInfo.InvariantCulture)).Append('\n');
        text.Append(ValuesField).Append(entries.Count.ToString(CultureInfo.InvariantCulture)).Append('\n');
        foreach (var entry in entries)
        {
            AppendValue(text, entry);
            text.Append('\n');
        }
        // Taken while the text still ends with the last value's line break; that break is part of
        // what is hashed, and Read puts it back before comparing.
        var checksum = Checksum(text.ToString());
        text.Append(ChecksumField).Append(checksum).Append('\n');
        return text.ToString();
    }

    /// <summary>The file's values when every check passes, else why it is refused.</summary>
    public static SaveFileReading Read(byte[] bytes, Version gameVersion)
    {
        if (TooBig(bytes.Length) is { } tooBig)
        {
            return tooBig;
        }
        string text;
        try
        {
            // A strict decoder: invalid bytes throw and are refused, where the default one would
            // quietly replace them with other characters.
            text = new UTF8Encoding(false, throwOnInvalidBytes: true).GetString(bytes);
        }
        catch (DecoderFallbackException)
        {
            return NotASave();
        }
        // A byte order mark or Windows line ends, which a text editor may add, are removed before
        // hashing, so they alone do not break the checksum.
        var lines = text.TrimStart('\uFEFF').Replace("\r\n", "\n", StringComparison.Ordinal).Split('\n');
        // The closing line break leaves an empty last piece after the split, which is not counted
        // as a line.
        var count = lines.Length > 0 && lines[^1].Length == 0 ? lines.Length - 1 : lines.Length;
        // Six is a save with no values: header, format, version, exported, values and checksum.
        if (count < 6 || lines[0] != Header)
        {
            return NotASave();
        }
        if (!Field(lines[1], FormatField, out var formatText) || !int.TryParse(formatText, NumberStyles.None, CultureInfo.InvariantCulture, out var format))
        {
            return Damaged();
        }
        // Judged before the checksum and the other fields, since a later layout may arrange those
        // differently and would otherwise be reported as damaged.
        if (format > Format)
        {
            return Newer(formatText);
        }
        // A file cut before its last line ends in some other line and is called incomplete; one
        // cut inside the hash still passes here and fails the comparison below as damaged.
        if (!Field(lines[count - 1], ChecksumField, out var checksum))
        {
            return Refuse("O arquivo está incompleto: falta a sua soma de verificação no fim.", "The file is cut short: its checksum at the end is missing.");
        }
        // Rebuilds the exact text Write hashed: the lines above the checksum, each ended by a
        // single line feed.
        var body = string.Join('\n', lines, 0, count - 1) + "\n";
        if (!string.Equals(checksum, Checksum(body), StringComparison.OrdinalIgnoreCase))
        {
            return Damaged();
        }
        if (!Field(lines[2], VersionField, out var versionText) || !Version.TryParse(versionText, out var version)
            || !Field(lines[3], ExportedField, out var exportedText)
            || !DateTime.TryParseExact(exportedText, TimeForm, CultureInfo.InvariantCulture, DateTimeStyles.None, out var exported)
            || !Field(lines[4], ValuesField, out var valuesText) || !int.TryParse(valuesText, NumberStyles.None, CultureInfo.InvariantCulture, out var values))
        {
            return Malformed();
        }
        // Version counts a missing part as lower than zero, so 1.2.0 is newer than 1.2; both sides
        // should carry the same number of parts.
        if (version > gameVersion)
        {
            return Newer(versionText);
        }
        // The six lines that are not values are taken off: a file of 9 lines must declare 3.
        if (values != count - 6)
        {
            return Malformed();
        }
        var entries = new List<StoreEntry>(values);
        var keys = new HashSet<string>(StringComparer.Ordinal);
        // Values start after the five fixed lines and stop before the checksum, so with 9 lines
        // this runs over 5, 6 and 7.
        for (var i = 5; i < count - 1; i++)
        {
            // A repeated key is refused rather than letting one value win; keys differing only in
            // case count as different.
            if (ParseValue(lines[i]) is not { } entry || !keys.Add(entry.Key))
            {
                return Malformed();
            }
            // A key KeyTable does not know gives null and is accepted with whatever type the file
            // states.
            if (KeyTable.TypeOf(entry.Key) is { } kept && kept != entry.Type)
            {
                return Refuse($"O valor de \"{entry.Key}\" é {Name(entry.Type, true)}, mas o jogo guarda ali {Name(kept, true)}.",
                    $"The value of \"{entry.Key}\" is {Name(entry.Type, false)}, where the game keeps {Name(kept, false)}.");
            }
            entries.Add(entry);
        }
        return new SaveFileReading(entries, version, exported, null);
    }

    /// <summary>The refusal of a file of this many bytes, or null when its size is fine.</summary>
    private static SaveFileReading? TooBig(long length) => length <= MostBytes ? null
        : Refuse($"O arquivo tem {length / 1024} KB; um jogo salvo exportado tem no máximo 1 MB.", $"The file is {length / 1024} KB; an exported save is at most 1 MB.");

    /// <summary>
    /// Must stay the mirror of ParseValue: type, space, quoted key, space, value. An int entry
    /// reads: int "lvlStock" 3. Read splits on line feeds, so an entry has to fit on one line.
    /// </summary>
    private static void AppendValue(StringBuilder line, StoreEntry entry)
    {
        line.Append(SaveDatabaseName(entry.Type)).Append(' ');
        SaveFileText.AppendQuoted(line, entry.Key);
        line.Append(' ');
        switch (entry.Type)
        {
            case StoredType.Int:
                line.Append(entry.Int.ToString(CultureInfo.InvariantCulture));
                break;
            case StoredType.Float:
                // The bits: exact for every float, -0 and each NaN included.
                line.Append(BitConverter.SingleToInt32Bits(entry.Float).ToString("X8", CultureInfo.InvariantCulture));
                break;
            default:
                SaveFileText.AppendQuoted(line, entry.Text);
                break;
        }
    }

    /// <summary>
    /// Returns null for any departure from the form AppendValue writes, which Read reports as
    /// malformed.
    /// </summary>
    private static StoreEntry? ParseValue(string line)
    {
        var space = line.IndexOf(' ', StringComparison.Ordinal);
        // What follows the key must be a space and at least one more character; an empty text
        // still passes, as its two quotes are there.
        if (space < 0 || SaveFileText.ReadQuoted(line.AsSpan(space + 1), out var rest) is not { } key || rest.Length < 2 || rest[0] != ' ')
        {
            return null;
        }
        var value = rest[1..];
        // A float is exactly eight hex digits of its bits, so 1.5 is 3FC00000 and a decimal such
        // as 1.5 is refused. A text must end at its closing quote, with nothing after it.
        return line[..space] switch
        {
            "int" when int.TryParse(value, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var number) => StoreEntry.OfInt(key, number),
            "float" when value.Length == 8 && int.TryParse(value, NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out var bits) =>
                StoreEntry.OfFloat(key, BitConverter.Int32BitsToSingle(bits)),
            "text" when SaveFileText.ReadQuoted(value, out var after) is { } text && after.Length == 0 => StoreEntry.OfText(key, text),
            _ => null,
        };
    }

    /// <summary>
    /// An empty value counts as a missing field, so a bare prefix fails just as a wrong one does.
    /// </summary>
    private static bool Field(string line, string field, out string value)
    {
        value = line.StartsWith(field, StringComparison.Ordinal) ? line[field.Length..] : "";
        return value.Length > 0;
    }

    private static string Checksum(string body) => Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(body)));

    /// <summary>
    /// These words are part of the file layout and are matched by ParseValue; the ones in Name are
    /// only for messages and can be reworded freely.
    /// </summary>
    private static string SaveDatabaseName(StoredType type) => type switch
    {
        StoredType.Int => "int",
        StoredType.Float => "float",
        _ => "text",
    };

    private static string Name(StoredType type, bool portuguese) => (type, portuguese) switch
    {
        (StoredType.Int, true) => "um inteiro",
        (StoredType.Float, true) => "um número com casas decimais",
        (_, true) => "um texto",
        (StoredType.Int, false) => "an int",
        (StoredType.Float, false) => "a float",
        _ => "a text",
    };

    /// <summary>
    /// The one place refusals are made: no entries, no version and a default date, with the reason
    /// set, whereas a successful reading has null there.
    /// </summary>
    private static SaveFileReading Refuse(string portugues, string english) => new([], null, default, new SaveFileRefusal(portugues, english));

    private static SaveFileReading NotASave() =>
        Refuse("Este arquivo não é um jogo salvo exportado do Grillhouse.", "This file is not a save exported from Grillhouse.");

    private static SaveFileReading Damaged() =>
        Refuse("O arquivo está danificado ou foi editado: ele não confere com a sua soma de verificação.", "The file is damaged or was edited: it does not match its checksum.");

    // Past its checksum, a file that still does not hold together was made by hand or by another program.
    private static SaveFileReading Malformed() =>
        Refuse("O arquivo confere com a sua soma de verificação, mas não está na forma de um jogo salvo exportado.",
            "The file matches its checksum but is not laid out as an exported save.");

    private static SaveFileReading Newer(string version) =>
        Refuse($"O jogo salvo foi exportado por uma versão mais nova do jogo ({version}); atualize o jogo para importá-lo.",
            $"The save was exported by a newer version of the game ({version}); update the game to import it.");
}
