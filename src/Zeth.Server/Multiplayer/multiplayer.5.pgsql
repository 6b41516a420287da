-- What each account may still have relayed through the matching node, in frames, as counted at a time in milliseconds:
-- one row an account, whatever its connections and servers.
CREATE TABLE relay_allowances (
    viewer_id INTEGER PRIMARY KEY,
    frames DOUBLE PRECISION NOT NULL,
    counted_at BIGINT NOT NULL
);
