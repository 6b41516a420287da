-- How often each player has bought each product, which its limit counts: the purchases themselves are kept only as
-- far back as the shop's history shows them.
CREATE TABLE gold_shop_counts (
  viewer_id BIGINT NOT NULL REFERENCES accounts,
  product_id BIGINT NOT NULL,
  bought BIGINT NOT NULL CHECK (bought > 0),
  PRIMARY KEY (viewer_id, product_id)
);
INSERT INTO gold_shop_counts (viewer_id, product_id, bought)
SELECT viewer_id, product_id, COUNT(*) FROM gold_shop_purchases GROUP BY viewer_id, product_id;
DROP INDEX gold_shop_purchases_by_product;
