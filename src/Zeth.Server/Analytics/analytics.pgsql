CREATE TABLE usage_counts (
  device TEXT NOT NULL,
  kind TEXT NOT NULL,
  count BIGINT NOT NULL,
  last_at BIGINT NOT NULL,
  PRIMARY KEY (device, kind)
);
