/*
 * Checks that a kind's Keyword cannot claim a statement already in use, whether built in or
 * brought by another kind, and that the parser answers an unknown statement by naming the known
 * ones.
 */
using Gloomhall.Levels;

namespace Gloomhall.Game.Tests.World;

/// <summary>Kinds that a level writes as statements of their own.</summary>
public sealed class LevelKindStatementTests
{
    [Theory]
    [InlineData("room")]   // one of every level's statements
    [InlineData("clock")]  // the wall clock's
    public void A_kind_cannot_take_a_statement_that_is_already_taken(string keyword)
    {
        var kinds = GameLevelKinds.Create();
        var error = Assert.Throws<ArgumentException>(() => kinds.Add(new LevelKind("Sundial", LevelKindShape.Marker) { Keyword = keyword }));
        Assert.Contains(keyword, error.Message);
        // The refused kind must leave no trace, so the keyword has to be checked before the name
        // is registered.
        Assert.Null(kinds.Find("Sundial"));
    }

    [Fact]
    public void An_unknown_statement_is_refused_with_the_statements_there_are_named()
    {
        var result = LevelParser.Parse("level L\nsundial big floor=0 x=1 z=1", "L.level", GameLevelKinds.Create());
        var error = Assert.Single(result.Errors, e => e.Location.Line == 2);
        Assert.Contains("unknown statement 'sundial'", error.Message);
        // Matches two neighbouring names, so it depends on the order in which the statements are
        // listed.
        Assert.Contains("marker, clock", error.Message);
    }
}
