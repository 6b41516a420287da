-- A product's purchases are counted against its limit.
CREATE INDEX gold_shop_purchases_by_product ON gold_shop_purchases (viewer_id, product_id);
