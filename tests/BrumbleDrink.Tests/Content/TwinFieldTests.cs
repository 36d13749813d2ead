/*
 * Reads ScriptContent, ScriptContentAdventure and TextManager to prove that asking for a list by
 * name and language hands back the field object itself, not an equal copy. Each family is filled
 * first, then reflection walks its public list fields and compares each with what List returns.
 * The deck copies are checked in the same way on a fresh TextManager.
 */
using System.Reflection;
using BrumbleDrink.Content;
using BrumbleDrink.Shell;

namespace BrumbleDrink.Tests.Content;

/// <summary>The French lists and their English twins are the very lists the game reads by language, so a field never goes stale.</summary>
public class TwinFieldTests
{
    public static TheoryData<string> Components() => ["br", "adventure"];

    [Theory]
    [MemberData(nameof(Components))]
    public void Every_list_read_by_language_is_its_French_field_or_its_English_twin(string family)
    {
        object content;
        Func<string, string, List<string>?> list;
        if (family == "br")
        {
            var br = new ScriptContent();
            br.Fill();
            (content, list) = (br, br.List);
        }
        else
        {
            var adventure = new ScriptContentAdventure();
            adventure.Fill();
            (content, list) = (adventure, adventure.List);
        }

        var read = 0;
        foreach (var field in content.GetType().GetFields(BindingFlags.Public | BindingFlags.Instance).Where(f => f.FieldType == typeof(List<string>)))
        {
            // The suffix decides the lookup: a field named FooEN is asked for as ("Foo", "EN"),
            // and one named Foo as ("Foo", "FR").
            var (name, language) = field.Name.EndsWith("EN", StringComparison.Ordinal) ? (field.Name[..^2], "EN") : (field.Name, "FR");
            // A null answer means List does not serve this field, so it is skipped and left out of
            // the count.
            if (list(name, language) is not { } byLanguage)
                continue;
            Assert.Same(field.GetValue(content), byLanguage);
            Assert.NotEmpty(byLanguage);
            read++;
        }
        // Without this total, a List that answered null for everything would pass with no
        // comparison made. A French field and its twin count as two, so serving one more pair by
        // language raises the number by two.
        Assert.Equal(family == "br" ? 24 : 44, read);
    }

    [Fact]
    public void The_deck_copies_of_French_and_English_are_the_working_copy_fields()
    {
        var text = new TextManager();

        Assert.Same(text.DuelListIntroCut, text.DeckCopy(nameof(text.DuelListIntroCut), "FR"));
        Assert.Same(text.DuelListIntroCutEN, text.DeckCopy(nameof(text.DuelListIntroCut), "EN"));
        // A code that is neither language must still give one stable list, the same object on both
        // calls.
        Assert.Same(text.DeckCopy(nameof(text.DuelListIntroCut), "XX"), text.DeckCopy(nameof(text.DuelListIntroCut), "XX"));
    }
}
