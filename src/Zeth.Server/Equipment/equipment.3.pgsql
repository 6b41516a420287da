-- When a piece was sold, in seconds since 1970-01-01 UTC: a repeated sale gets its first answer only for a while. A
-- sale from before this was kept counts as long past.
ALTER TABLE equipment_sales ADD COLUMN sold_at BIGINT NOT NULL DEFAULT 0;
