-- The indexes of released scripts that a world's first start leaves to the server to build as it runs, as they read
-- every row of their table; each goes once it is built.
CREATE TABLE index_builds (
  name TEXT PRIMARY KEY
);
