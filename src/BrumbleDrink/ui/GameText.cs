using System.Globalization;
using System.Text;
using System.Text.Json;

namespace BrumbleDrink.Ui;

/// <summary>
/// The characters the game draws: the set a font must hold for every sentence the game ships and
/// every name a group is likely to type, and the drawable form of any text.
/// </summary>
public static class GameText
{
    /// <summary>Drawn in place of a character that cannot be shown (a control character, a broken surrogate, a glyph the font lacks).</summary>
    public const char Replacement = '\uFFFD';

    /// <summary>One seen character is kept to this many UTF-16 units: a family emoji takes eleven, a letter buried under marks no more.</summary>
    public const int ClusterUnits = 32;

    private static readonly Lazy<IReadOnlySet<int>> LazyShipped = new(CollectShipped);
    private static readonly Lazy<IReadOnlySet<int>> LazyCodepoints = new(Collect);

    /// <summary>
    /// What the game's own texts draw: printable ASCII, every character of every embedded content file, the
    /// small numbers after a repeated name, the ellipsis that ends a clipped text and <see cref="Replacement"/>.
    /// A face loaded with these draws every screen; a typed name's other letters join it when they are typed.
    /// </summary>
    public static IReadOnlySet<int> Shipped() => LazyShipped.Value;

    /// <summary>
    /// <see cref="Shipped"/> and the Latin letters of European names: every character a font must hold for the game
    /// to read whole, whatever names a group types.
    /// </summary>
    public static IReadOnlySet<int> Codepoints() => LazyCodepoints.Value;

    private static IReadOnlySet<int> Collect()
    {
        var set = new HashSet<int>(Shipped());
        // Latin-1 and Latin Extended-A: the accented letters of names typed on European keyboards (Œ, Ł, Č...).
        for (var c = 0xA0; c <= 0x17F; c++)
            set.Add(c);
        return set;
    }

    private static IReadOnlySet<int> CollectShipped()
    {
        var set = new HashSet<int>();
        for (var c = 0x20; c < 0x7F; c++)
            set.Add(c);
        set.Add(0x2026);
        set.Add(Replacement);
        // The small numbers after a repeated name ("Sam ²" to "Sam ⁸").
        set.Add(0xB2);
        set.Add(0xB3);
        for (var c = 0x2074; c <= 0x2078; c++)
            set.Add(c);

        var files = SentenceFiles.Shipped;
        foreach (var name in files.Names)
        {
            using var document = SentenceFiles.Parse(name, files.Read(name));
            AddStrings(document.RootElement, set);
        }
        return set;
    }

    private static void AddStrings(JsonElement element, HashSet<int> set)
    {
        switch (element.ValueKind)
        {
            case JsonValueKind.String:
                foreach (var rune in Displayable(element.GetString()!).EnumerateRunes())
                    if (rune.Value != '\n')
                        set.Add(rune.Value);
                break;
            case JsonValueKind.Object:
                foreach (var member in element.EnumerateObject())
                    AddStrings(member.Value, set);
                break;
            case JsonValueKind.Array:
                foreach (var item in element.EnumerateArray())
                    AddStrings(item, set);
                break;
        }
    }

    /// <summary>
    /// The first <paramref name="limit"/> seen characters of <paramref name="text"/>, each kept to <paramref name="units"/> (<see cref="ClusterUnits"/> by default);
    /// reads no further than it keeps, so a pasted megabyte costs what forty characters cost. Returns the same instance when nothing is cut.
    /// </summary>
    public static string Cut(string text, int limit, out bool cut, int units = ClusterUnits)
    {
        StringBuilder? kept = null;
        var at = 0;
        var count = 0;
        cut = false;
        while (at < text.Length)
        {
            if (count == limit)
            {
                cut = true;
                break;
            }
            var length = StringInfo.GetNextTextElementLength(text.AsSpan(at));
            if (length > units)
            {
                kept ??= new StringBuilder(text, 0, at, limit * 2);
                var end = units;
                if (char.IsLowSurrogate(text[at + end]))
                    end--;
                kept.Append(text, at, end);
                cut = true;
            }
            else
                kept?.Append(text, at, length);
            at += length;
            count++;
        }
        return kept?.ToString() ?? (cut ? text[..at] : text);
    }

    /// <summary>
    /// What a player typed or pasted into a one-line field, cleaned: line breaks and tabs become spaces; every other
    /// control character (a bell, a delete, a null) and every direction control goes, so that no name can turn the
    /// sentence it stands in around, nor hide what it says. Returns the same instance when nothing goes.
    /// </summary>
    public static string Typed(string text)
    {
        StringBuilder? kept = null;
        for (var i = 0; i < text.Length; i++)
        {
            var c = text[i];
            // "\r\n" is one line break, and one space.
            var dropped = (c == '\r' && i + 1 < text.Length && text[i + 1] == '\n') || (char.IsControl(c) && c is not ('\n' or '\r' or '\t')) || IsDirectionControl(c);
            var spaced = !dropped && c is '\n' or '\r' or '\t' or '\u2028' or '\u2029';
            if (!dropped && !spaced)
            {
                kept?.Append(c);
                continue;
            }
            kept ??= new StringBuilder(text, 0, i, text.Length);
            if (spaced)
                kept.Append(' ');
        }
        return kept?.ToString() ?? text;
    }

    /// <summary>Whether <paramref name="c"/> is a letter written right to left (Hebrew, Arabic, Syriac, Thaana, N'Ko, and the scripts after them).</summary>
    public static bool IsRightToLeftLetter(int c) =>
        (c is >= 0x0590 and <= 0x08FF || c is >= 0xFB1D and <= 0xFDFF || c is >= 0xFE70 and <= 0xFEFF || c is >= 0x10800 and <= 0x10FFF || c is >= 0x1E800 and <= 0x1EFFF)
        && (Rune.IsLetter(new Rune(c)) || CharUnicodeInfo.GetUnicodeCategory(c) == UnicodeCategory.OtherLetter);

    /// <summary>Whether every letter of <paramref name="text"/> is written right to left (at least one): a name typed in Arabic or Hebrew.</summary>
    public static bool ReadsRightToLeft(string text)
    {
        var any = false;
        foreach (var rune in text.EnumerateRunes())
        {
            if (IsRightToLeftLetter(rune.Value))
                any = true;
            else if (Rune.IsLetter(rune))
                return false;
        }
        return any;
    }

    /// <summary>The marks, embeddings, overrides and isolates that set the direction of the text after them.</summary>
    public static bool IsDirectionControl(char c) => c is '\u061C' or '\u200E' or '\u200F' || c is >= '\u202A' and <= '\u202E' || c is >= '\u2066' and <= '\u2069';

    /// <summary>
    /// The text as it can be drawn: accents typed as separate marks composed with their letter where a composed letter
    /// exists, the other marks kept for the shaper to stack on it (a dotted circle carries a mark with no letter before it),
    /// line breaks kept as "\n", control characters dropped, broken surrogates turned into <see cref="Replacement"/>,
    /// invisible format characters dropped (direction controls among them, which could turn the text around a name)
    /// but the joiners and tags that make one emoji of several kept. Returns the same instance when nothing needs to
    /// change, so drawing a plain text allocates nothing.
    /// </summary>
    public static string Displayable(string text)
    {
        if (IsPlain(text))
            return text;

        var result = new StringBuilder(text.Length);
        var last = -1;
        var lastAt = 0;
        var marked = false;
        for (var i = 0; i < text.Length; i++)
        {
            var c = text[i];
            int value;
            if (char.IsHighSurrogate(c) && i + 1 < text.Length && char.IsLowSurrogate(text[i + 1]))
                value = char.ConvertToUtf32(c, text[++i]);
            else if (char.IsSurrogate(c))
                value = Replacement;
            else if (c == '\r')
            {
                value = '\n';
                if (i + 1 < text.Length && text[i + 1] == '\n')
                    i++;
            }
            else if (c is '\u2028' or '\u2029')
                value = '\n';
            else if (c == '\t')
                value = ' ';
            else if (c != '\n' && char.IsControl(c))
                continue;
            else
                value = Singletons.GetValueOrDefault(c, c);

            var category = Rune.GetUnicodeCategory(new Rune(value));
            if (category == UnicodeCategory.Format && !Joins(value))
                continue;
            var sits = last is not (-1 or '\n' or ' ');
            if (category is UnicodeCategory.NonSpacingMark or UnicodeCategory.EnclosingMark or UnicodeCategory.SpacingCombiningMark)
            {
                if (!sits)
                {
                    result.Append(DottedCircle);
                    last = DottedCircle;
                    marked = false;
                }
                else if (!marked && LazyCompositions.Value.TryGetValue((last, value), out var composed))
                {
                    result.Length = lastAt;
                    result.Append((char)composed);
                    last = composed;
                    continue;
                }
                result.Append(char.ConvertFromUtf32(value));
                marked = true;
                continue;
            }
            lastAt = result.Length;
            result.Append(char.ConvertFromUtf32(value));
            last = value;
            marked = false;
        }
        return result.ToString();
    }

    /// <summary>Carries a mark typed with no letter before it, as type setters show a mark alone.</summary>
    private const char DottedCircle = '\u25CC';

    /// <summary>The format characters that join several characters into one emoji, or choose a flag's region: kept for the shaper.</summary>
    private static bool Joins(int value) => value is 0x200C or 0x200D || value is >= 0xE0020 and <= 0xE007F;

    /// <summary>
    /// The canonical compositions of Latin, Greek and Cyrillic letters, by mark: each string lists a
    /// letter followed by the letter it becomes with that mark. (This build has no ICU, so string
    /// normalisation would leave marks apart.)
    /// </summary>
    private static readonly (char Mark, string Pairs)[] Compositions =
    [
        ('\u0300', "AÀEÈIÌOÒUÙaàeèiìoòuùÜǛüǜNǸnǹЕЀИЍеѐиѝĒḔēḕŌṐōṑWẀwẁÂẦâầĂẰăằÊỀêềÔỒôồƠỜơờƯỪưừYỲyỳἀἂἁἃἈἊἉἋἐἒἑἓἘἚἙἛἠἢἡἣἨἪἩἫἰἲἱἳἸἺἹἻὀὂὁὃὈὊὉὋὐὒὑὓὙὛὠὢὡὣὨὪὩὫαὰεὲηὴιὶοὸυὺωὼΑᾺΕῈΗῊ᾿῍ϊῒΙῚ῾῝ϋῢΥῪ¨῭ΟῸΩῺ"), // grave accent
        ('\u0301', "AÁEÉIÍOÓUÚYÝaáeéiíoóuúyýCĆcćLĹlĺNŃnńRŔrŕSŚsśZŹzźÜǗüǘGǴgǵÅǺåǻÆǼæǽØǾøǿ¨΅ΑΆΕΈΗΉΙΊΟΌΥΎΩΏϊΐαάεέηήιίϋΰοόυύωώϒϓГЃКЌгѓкќÇḈçḉĒḖēḗÏḮïḯKḰkḱMḾmḿÕṌõṍŌṒōṓPṔpṕŨṸũṹWẂwẃÂẤâấĂẮăắÊẾêếÔỐôốƠỚơớƯỨưứἀἄἁἅἈἌἉἍἐἔἑἕἘἜἙἝἠἤἡἥἨἬἩἭἰἴἱἵἸἼἹἽὀὄὁὅὈὌὉὍὐὔὑὕὙὝὠὤὡὥὨὬὩὭ᾿῎῾῞"), // acute accent
        ('\u0302', "AÂEÊIÎOÔUÛaâeêiîoôuûCĈcĉGĜgĝHĤhĥJĴjĵSŜsŝWŴwŵYŶyŷZẐzẑẠẬạậẸỆẹệỌỘọộ"), // circumflex accent
        ('\u0303', "AÃNÑOÕaãnñoõIĨiĩUŨuũVṼvṽÂẪâẫĂẴăẵEẼeẽÊỄêễÔỖôỗƠỠơỡƯỮưữYỸyỹ"), // tilde
        ('\u0304', "AĀaāEĒeēIĪiīOŌoōUŪuūÜǕüǖÄǞäǟȦǠȧǡÆǢæǣǪǬǫǭÖȪöȫÕȬõȭȮȰȯȱYȲyȳИӢиӣУӮуӯGḠgḡḶḸḷḹṚṜṛṝαᾱΑᾹιῑΙῙυῡΥῩ"), // macron
        ('\u0306', "AĂaăEĔeĕGĞgğIĬiĭOŎoŏUŬuŭУЎИЙийуўЖӁжӂАӐаӑЕӖеӗȨḜȩḝẠẶạặαᾰΑᾸιῐΙῘυῠΥῨ"), // breve
        ('\u0307', "CĊcċEĖeėGĠgġIİZŻzżAȦaȧOȮoȯBḂbḃDḊdḋFḞfḟHḢhḣMṀmṁNṄnṅPṖpṗRṘrṙSṠsṡŚṤśṥŠṦšṧṢṨṣṩTṪtṫWẆwẇXẊxẋYẎyẏſẛ"), // dot above
        ('\u0308', "AÄEËIÏOÖUÜaäeëiïoöuüyÿYŸΙΪΥΫιϊυϋϒϔЕЁІЇеёіїАӒаӓӘӚәӛЖӜжӝЗӞзӟИӤиӥОӦоӧӨӪөӫЭӬэӭУӰуӱЧӴчӵЫӸыӹHḦhḧÕṎõṏŪṺūṻWẄwẅXẌxẍtẗ"), // diaeresis
        ('\u0309', "AẢaảÂẨâẩĂẲăẳEẺeẻÊỂêểIỈiỉOỎoỏÔỔôổƠỞơởUỦuủƯỬưửYỶyỷ"), // hook above
        ('\u030A', "AÅaåUŮuůwẘyẙ"), // ring above
        ('\u030B', "OŐoőUŰuűУӲуӳ"), // double acute accent
        ('\u030C', "CČcčDĎdďEĚeěLĽlľNŇnňRŘrřSŠsšTŤtťZŽzžAǍaǎIǏiǐOǑoǒUǓuǔÜǙüǚGǦgǧKǨkǩƷǮʒǯjǰHȞhȟ"), // caron
        ('\u030F', "AȀaȁEȄeȅIȈiȉOȌoȍRȐrȑUȔuȕѴѶѵѷ"), // double grave accent
        ('\u0311', "AȂaȃEȆeȇIȊiȋOȎoȏRȒrȓUȖuȗ"), // inverted breve
        ('\u0313', "αἀΑἈεἐΕἘηἠΗἨιἰΙἸοὀΟὈυὐωὠΩὨρῤ"), // comma above
        ('\u0314', "αἁΑἉεἑΕἙηἡΗἩιἱΙἹοὁΟὉυὑΥὙωὡΩὩρῥΡῬ"), // reversed comma above
        ('\u031B', "OƠoơUƯuư"), // horn
        ('\u0323', "BḄbḅDḌdḍHḤhḥKḲkḳLḶlḷMṂmṃNṆnṇRṚrṛSṢsṣTṬtṭVṾvṿWẈwẉZẒzẓAẠaạEẸeẹIỊiịOỌoọƠỢơợUỤuụƯỰưựYỴyỵ"), // dot below
        ('\u0324', "UṲuṳ"), // diaeresis below
        ('\u0325', "AḀaḁ"), // ring below
        ('\u0326', "SȘsșTȚtț"), // comma below
        ('\u0327', "CÇcçGĢgģKĶkķLĻlļNŅnņRŖrŗSŞsşTŢtţEȨeȩDḐdḑHḨhḩ"), // cedilla
        ('\u0328', "AĄaąEĘeęIĮiįUŲuųOǪoǫ"), // ogonek
        ('\u032D', "DḒdḓEḘeḙLḼlḽNṊnṋTṰtṱUṶuṷ"), // circumflex accent below
        ('\u032E', "HḪhḫ"), // breve below
        ('\u0330', "EḚeḛIḬiḭUṴuṵ"), // tilde below
        ('\u0331', "BḆbḇDḎdḏKḴkḵLḺlḻNṈnṉRṞrṟTṮtṯZẔzẕhẖ"), // macron below
        ('\u0342', "ἀἆἁἇἈἎἉἏἠἦἡἧἨἮἩἯἰἶἱἷἸἾἹἿὐὖὑὗὙὟὠὦὡὧὨὮὩὯαᾶ¨῁ηῆ᾿῏ιῖϊῗ῾῟υῦϋῧωῶ"), // greek perispomeni
        ('\u0345', "ἀᾀἁᾁἂᾂἃᾃἄᾄἅᾅἆᾆἇᾇἈᾈἉᾉἊᾊἋᾋἌᾌἍᾍἎᾎἏᾏἠᾐἡᾑἢᾒἣᾓἤᾔἥᾕἦᾖἧᾗἨᾘἩᾙἪᾚἫᾛἬᾜἭᾝἮᾞἯᾟὠᾠὡᾡὢᾢὣᾣὤᾤὥᾥὦᾦὧᾧὨᾨὩᾩὪᾪὫᾫὬᾬὭᾭὮᾮὯᾯὰᾲαᾳάᾴᾶᾷΑᾼὴῂηῃήῄῆῇΗῌὼῲωῳώῴῶῷΩῼ"), // greek ypogegrammeni
    ];

    /// <summary>Characters that canonical composition replaces by another (the kelvin, ohm and ångström signs).</summary>
    private static readonly Dictionary<char, char> Singletons = new() { ['\u212A'] = 'K', ['\u2126'] = '\u03A9', ['\u212B'] = '\u00C5' };

    private static readonly Lazy<Dictionary<(int Letter, int Mark), int>> LazyCompositions = new(() =>
    {
        var map = new Dictionary<(int, int), int>();
        foreach (var (mark, pairs) in Compositions)
            for (var i = 0; i + 1 < pairs.Length; i += 2)
                map[(pairs[i], mark)] = pairs[i + 1];
        return map;
    });

    /// <summary>Plain text needs no work: printable characters with no mark, surrogate or format character, already composed.</summary>
    private static bool IsPlain(string text)
    {
        foreach (var c in text)
        {
            if (c < '\u007F')
            {
                if (c < ' ' && c != '\n')
                    return false;
            }
            else if (c < '\u00A0' || c == '\u00AD')
                return false;
            else if (c >= '\u0300')
                return IsPlainWide(text); // Latin-1 and the Latin extensions hold no mark and are always composed
        }
        return true;
    }

    /// <summary>The slow check for texts beyond Latin-1: every character printable, with no mark, format character or singleton.</summary>
    private static bool IsPlainWide(string text)
    {
        foreach (var c in text)
        {
            if (char.IsSurrogate(c) || (char.IsControl(c) && c != '\n') || c is '\u2028' or '\u2029' || Singletons.ContainsKey(c))
                return false;
            var category = CharUnicodeInfo.GetUnicodeCategory(c);
            if (category is UnicodeCategory.Format or UnicodeCategory.NonSpacingMark or UnicodeCategory.EnclosingMark or UnicodeCategory.SpacingCombiningMark)
                return false;
        }
        return true;
    }
}
