-- Each purchase in the gold shop, which also counts a product's purchases against its limit.
CREATE TABLE gold_shop_purchases (
  viewer_id INTEGER NOT NULL REFERENCES accounts,
  purchase_id INTEGER NOT NULL,
  product_id INTEGER NOT NULL,
  bought_at INTEGER NOT NULL,
  PRIMARY KEY (viewer_id, purchase_id)
) STRICT, WITHOUT ROWID;

-- The products that a player has seen in the shop; any other is new to them.
CREATE TABLE gold_shop_seen (
  viewer_id INTEGER NOT NULL REFERENCES accounts,
  product_id INTEGER NOT NULL,
  PRIMARY KEY (viewer_id, product_id)
) STRICT, WITHOUT ROWID;
