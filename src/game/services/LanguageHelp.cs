/*
 * Turns a language tag into one of the numbered languages, that number into the name of a text
 * file, and the file's XML into rating texts that are copied into the settings. FromTag reads the
 * tag, ConvertToLangugeFileName picks the file, and ApplyTexts loads it through ReadTexts and
 * ParseTexts. The enum's order and the suffix array must stay in step, since the number of a
 * language is its index in the array. A missing or malformed file yields no texts, so the settings
 * keep what they hold.
 */
namespace Korvanta.Game;

/// <summary>The languages that the rating texts know, numbered as the system numbers them.</summary>
public enum SystemLanguage
{
    /// <summary>
    /// The position of a name is its index into Suffixes: French is 14, and Suffixes[14] is "fr". A
    /// name added or moved here needs the same change there, and a longer list also needs the bound
    /// of 43 in ConvertToLangugeFileName raised.
    /// </summary>
    Afrikaans, Arabic, Basque, Belarusian, Bulgarian, Catalan, Chinese, Czech, Danish, Dutch, English, Estonian, Faroese,
    Finnish, French, German, Greek, Hebrew, Hungarian, Icelandic, Indonesian, Italian, Japanese, Korean, Latvian,
    Lithuanian, Norwegian, Polish, Portuguese, Romanian, Russian, SerboCroatian, Slovak, Slovenian, Spanish, Swedish,
    Thai, Turkish, Ukrainian, Vietnamese, ChineseSimplified, ChineseTraditional, Unknown,
}

/// <summary>Finds the file of rating texts for the player's language.</summary>
public sealed class LanguageHelp : Component
{
    /// <summary>
    /// File names are joined straight onto this, so the closing slash is needed:
    /// "values-fr/strings" becomes "rategame/languages/values-fr/strings".
    /// </summary>
    public const string Folder = "rategame/languages/";

    /// <summary>
    /// Set in OnCreate; the static methods here do not read it, so they work before a component
    /// exists.
    /// </summary>
    public static LanguageHelp? Instance;

    // In the order of the numbering; an empty suffix reads the English file.
    private static readonly string[] Suffixes =
    [
        "af", "ar", "eu", "be", "bg", "ca", "zh-rcn", "cs", "da", "nl", "", "et", "", "fi", "fr", "de", "el", "", "hu", "is", "id",
        "it", "ja", "ko", "lv", "lt", "no", "pl", "pt", "ro", "ru", "hr", "sk", "sl", "es", "sv", "th", "tr", "uk", "vi", "zh-rcn", "zh-rtw", "",
    ];

    /// <summary>
    /// Keyed by the first part of a tag, in any letter case. Several codes may lead to one
    /// language, as "nb" and "nn" do to Norwegian. Chinese has only "zh" here, because its script
    /// is settled in FromTag from the rest of the tag.
    /// </summary>
    private static readonly Dictionary<string, SystemLanguage> ByCode = new(StringComparer.OrdinalIgnoreCase)
    {
        ["af"] = SystemLanguage.Afrikaans,
        ["ar"] = SystemLanguage.Arabic,
        ["eu"] = SystemLanguage.Basque,
        ["be"] = SystemLanguage.Belarusian,
        ["bg"] = SystemLanguage.Bulgarian,
        ["ca"] = SystemLanguage.Catalan,
        ["zh"] = SystemLanguage.Chinese,
        ["cs"] = SystemLanguage.Czech,
        ["da"] = SystemLanguage.Danish,
        ["nl"] = SystemLanguage.Dutch,
        ["en"] = SystemLanguage.English,
        ["et"] = SystemLanguage.Estonian,
        ["fo"] = SystemLanguage.Faroese,
        ["fi"] = SystemLanguage.Finnish,
        ["fr"] = SystemLanguage.French,
        ["de"] = SystemLanguage.German,
        ["el"] = SystemLanguage.Greek,
        ["he"] = SystemLanguage.Hebrew,
        ["iw"] = SystemLanguage.Hebrew,
        ["hu"] = SystemLanguage.Hungarian,
        ["is"] = SystemLanguage.Icelandic,
        ["id"] = SystemLanguage.Indonesian,
        ["in"] = SystemLanguage.Indonesian,
        ["it"] = SystemLanguage.Italian,
        ["ja"] = SystemLanguage.Japanese,
        ["ko"] = SystemLanguage.Korean,
        ["lv"] = SystemLanguage.Latvian,
        ["lt"] = SystemLanguage.Lithuanian,
        ["no"] = SystemLanguage.Norwegian,
        ["nb"] = SystemLanguage.Norwegian,
        ["nn"] = SystemLanguage.Norwegian,
        ["pl"] = SystemLanguage.Polish,
        ["pt"] = SystemLanguage.Portuguese,
        ["ro"] = SystemLanguage.Romanian,
        ["ru"] = SystemLanguage.Russian,
        ["hr"] = SystemLanguage.SerboCroatian,
        ["sr"] = SystemLanguage.SerboCroatian,
        ["bs"] = SystemLanguage.SerboCroatian,
        ["sh"] = SystemLanguage.SerboCroatian,
        ["sk"] = SystemLanguage.Slovak,
        ["sl"] = SystemLanguage.Slovenian,
        ["es"] = SystemLanguage.Spanish,
        ["sv"] = SystemLanguage.Swedish,
        ["th"] = SystemLanguage.Thai,
        ["tr"] = SystemLanguage.Turkish,
        ["uk"] = SystemLanguage.Ukrainian,
        ["vi"] = SystemLanguage.Vietnamese,
    };

    /// <summary>The file name for a language, such as "values-fr/strings"; English and the unlisted read "values/strings".</summary>
    public static string ConvertToLangugeFileName(SystemLanguage language) =>
        (int)language is >= 0 and < 43 && Suffixes[(int)language] is { Length: > 0 } suffix ? $"values-{suffix}/strings" : "values/strings";

    /// <summary>The language of a tag such as "fr", "zh-TW" or "zh-Hans-CN".</summary>
    public static SystemLanguage FromTag(string tag)
    {
        // Underscores count as hyphens, so "pt_BR" splits into "pt" and "BR" and gives Portuguese.
        // An empty tag gives one empty part, which no code matches, so it ends as Unknown and
        // reads the English file.
        string[] parts = tag.Replace('_', '-').Split('-');
        if (!ByCode.TryGetValue(parts[0], out SystemLanguage language)) return SystemLanguage.Unknown;
        // Only Chinese looks past the first part. A bare "zh" stays Chinese, whose suffix is the
        // same "zh-rcn" that the simplified form has.
        if (language != SystemLanguage.Chinese || parts.Length == 1) return language;
        // One matching part anywhere after the first is enough, be it a script or a region:
        // "zh-TW" and "zh-Hant" both give traditional, while "zh-Hans-CN" matches none and gives
        // simplified.
        bool traditional = parts.Skip(1).Any(part => part.ToUpperInvariant() is "HANT" or "TW" or "HK" or "MO");
        return traditional ? SystemLanguage.ChineseTraditional : SystemLanguage.ChineseSimplified;
    }

    /// <summary>The five rating texts of a file, by key; missing texts are left out.</summary>
    public static Dictionary<string, string> ReadTexts(string fileName) =>
        ContentLibrary.Current.FindText(Folder + fileName) is { } xml ? ParseTexts(xml, Folder + fileName) : [];

    /// <summary>The texts of a language file, by the name of each string under its root; the first of a name counts.</summary>
    public static Dictionary<string, string> ParseTexts(string xml, string source)
    {
        Dictionary<string, string> texts = [];
        try
        {
            // The whole text is parsed before the first entry is read, so malformed XML gives an
            // empty result and not half of the texts. Only direct children of the root count.
            foreach (System.Xml.Linq.XElement entry in System.Xml.Linq.XDocument.Parse(xml).Root?.Elements("string") ?? [])
            {
                // An entry without a name is passed over, and TryAdd leaves an earlier text of the
                // same name in place instead of throwing.
                if (entry.Attribute("name")?.Value is { } key) texts.TryAdd(key, entry.Value);
            }
        }
        catch (System.Xml.XmlException failure)
        {
            // The failure ends here: callers get an empty dictionary, and the source serves only
            // to name the file in the log.
            Log.Error($"{source} does not read: {failure.Message}");
        }

        return texts;
    }

    /// <summary>Copies the texts of a file into the settings holder.</summary>
    public static void ApplyTexts(string fileName, Configure settings)
    {
        // Each fallback below is the text that the settings hold at that moment, not the English
        // one. After one file has been applied, a key that the next file lacks therefore keeps the
        // earlier file's text.
        Dictionary<string, string> texts = ReadTexts(fileName);
        settings.common_give_5_start_prompt3 = texts.GetValueOrDefault("common_give_5_start_prompt3", settings.common_give_5_start_prompt3);
        settings.dialog_rate_title3 = texts.GetValueOrDefault("dialog_rate_title3", settings.dialog_rate_title3);
        settings.dialog_rate_dislike3 = texts.GetValueOrDefault("dialog_rate_dislike3", settings.dialog_rate_dislike3);
        settings.dialog_rate_nothanks3 = texts.GetValueOrDefault("dialog_rate_nothanks3", settings.dialog_rate_nothanks3);
        settings.dialog_rate_fivestar3 = texts.GetValueOrDefault("dialog_rate_fivestar3", settings.dialog_rate_fivestar3);
    }

    protected override void OnCreate() => Singleton.Claim(ref Instance, this, keep: true);
}
