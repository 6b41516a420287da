-- How often each player has bought each product, which its limit counts: the purchases themselves are kept only as
-- far back as the shop's history shows them.
CREATE TABLE gold_shop_counts (
  viewer_id INTEGER NOT NULL REFERENCES accounts,
  product_id INTEGER NOT NULL,
  bought INTEGER NOT NULL CHECK (bought > 0),
  PRIMARY KEY (viewer_id, product_id)
) STRICT, WITHOUT ROWID;
INSERT INTO gold_shop_counts (viewer_id, product_id, bought)
SELECT viewer_id, product_id, COUNT(*) FROM gold_shop_purchases GROUP BY viewer_id, product_id;
DROP INDEX gold_shop_purchases_by_product;
