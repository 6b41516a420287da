-- Each purchase in the gold shop, which also counts a product's purchases against its limit.
CREATE TABLE gold_shop_purchases (
  viewer_id BIGINT NOT NULL REFERENCES accounts,
  purchase_id BIGINT NOT NULL,
  product_id BIGINT NOT NULL,
  bought_at BIGINT NOT NULL,
  PRIMARY KEY (viewer_id, purchase_id)
);

-- The products that a player has seen in the shop; any other is new to them.
CREATE TABLE gold_shop_seen (
  viewer_id BIGINT NOT NULL REFERENCES accounts,
  product_id BIGINT NOT NULL,
  PRIMARY KEY (viewer_id, product_id)
);
