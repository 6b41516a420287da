namespace Zeth.Server.Tests.Presents;

/// <summary>The present boxes as a world held them before they kept counts and their own indexes.</summary>
static class OlderBoxes
{
    /// <summary>
    /// Takes a new world's box back to its older form: no counts, blocks or fills, and only the index of the presents
    /// that wait, with the scripts that made the rest forgotten so that the next start runs them again.
    /// </summary>
    public const string BeforeTheirCounts = """
        DROP TABLE present_box_filling;
        DROP TABLE present_counting;
        DROP TABLE present_blocks;
        DROP TABLE present_boxes;
        DROP INDEX presents_box;
        DROP INDEX presents_timed;
        DROP INDEX presents_kind;
        DROP INDEX presents_sets;
        DROP INDEX presents_set_messages;
        CREATE INDEX presents_waiting ON presents (viewer_id, present_id) WHERE taken_at = 0;
        DELETE FROM schema_scripts
          WHERE name LIKE 'presents.5.%' OR name LIKE 'presents.6.%' OR name LIKE 'presents.7.%' OR name LIKE 'presents.8.%';

        """;
}
